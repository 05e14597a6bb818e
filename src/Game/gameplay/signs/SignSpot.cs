/// <summary>
/// Where a sign can stand before its bridge or site: on solid ground and clear of other sites'
/// plots, as near the usual lead as the level allows, on the preferred side of the track if it can.
/// </summary>
public static class SignSpot
{
    // Leads to try, nearest the usual first; the longest reach back over a bridge just before.
    private static readonly float[] _leads = [NeedSignBuilder.Lead, 10f, 14f, 8f, 16f, 18f, 20f, 22f, 6f];

    private const float GapMargin = 0.5f;

    /// <summary>Half a plot along the track and a sign's half-width, with room to spare.</summary>
    private const float PlotReach = 3.5f;

    /// <returns>The sign's place along the track and its side, −1 left or 1 right.</returns>
    public static (float Z, float Side) Find(LevelData level, float entryZ, float preferredSide)
    {
        ArgumentNullException.ThrowIfNull(level);
        foreach (var lead in _leads)
        {
            var z = Math.Max(0f, entryZ - lead);
            foreach (var side in (ReadOnlySpan<float>)[preferredSide, -preferredSide])
            {
                if (IsClear(level, z, side))
                {
                    return (z, side);
                }
            }
        }

        return (Math.Max(0f, entryZ - NeedSignBuilder.Lead), preferredSide);
    }

    private static bool IsClear(LevelData level, float z, float side)
    {
        foreach (var entry in level.Entries)
        {
            switch (entry)
            {
                case BridgeEntry bridge when z > bridge.Z - GapMargin && z < bridge.End + GapMargin:
                case SiteEntry site when site.SideSign == side && MathF.Abs(site.Z - z) < PlotReach:
                    return false;
            }
        }

        return true;
    }
}
