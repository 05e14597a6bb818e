using System.Numerics;

/// <summary>
/// A building site beside the track. Its gate covers the half of the track on its side (or the
/// whole width when <see cref="FullWidth"/>); a hero who enters it with enough items builds.
/// </summary>
[EntryKind("site")]
public sealed class SiteEntry : LevelEntry
{
    /// <summary>How far the plot's centre lies from the centre line.</summary>
    public const float PlotOffset = 5.5f;

    public SiteSide Side { get; init; } = SiteSide.Left;

    /// <summary>Items the hero must carry to start building.</summary>
    public int Cost { get; init; } = 3;

    /// <summary>Length of one building iteration, in seconds.</summary>
    public float TimePerIteration { get; init; } = 0.6f;

    /// <summary>Building iterations, one item each.</summary>
    public int Iterations { get; init; } = 5;

    /// <summary>Depth of the gate's trigger along the track, in units.</summary>
    public float Depth { get; init; } = 1f;

    /// <summary>Whether the gate spans the whole track, so that a hero with enough items cannot pass it by.</summary>
    public bool FullWidth { get; init; }

    /// <summary>Where the hero stands in turn while building, relative to the plot's centre.</summary>
    public IReadOnlyList<Vector3> HeroPoints { get; init; } = [new(1.6f, 0f, -0.8f), new(1.6f, 0f, 0.8f)];

    /// <summary>
    /// Where the cart is parked while building, relative to the plot's centre. The hero runs on
    /// from the cart's line, so the default parks it on the track, by the gate.
    /// </summary>
    public Vector3 WheelsPoint { get; init; } = new(4.2f, 0f, -2.4f);

    /// <summary>The sign of x on the site's side: −1 left, 1 right.</summary>
    public float SideSign => Side == SiteSide.Left ? -1f : 1f;

    /// <summary>The plot's centre on the track: x across, y along.</summary>
    public Vector2 PlotCentre => new(SideSign * PlotOffset, Z);

    /// <summary>A point given relative to the plot, mirrored for a right-hand site so that offsets face the track on both sides.</summary>
    public Vector3 FromPlot(Vector3 offset) => new(PlotCentre.X + (-SideSign * offset.X), offset.Y, Z + offset.Z);
}
