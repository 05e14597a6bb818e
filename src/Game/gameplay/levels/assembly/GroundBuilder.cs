using System.Numerics;
using Engine;

/// <summary>
/// The ground: grass and a striped track with curbs, cut at every gap an entry opens (a bridge's), and under
/// each gap a river between earth walls. Track and grass are solid, so scattered pieces land; the
/// river's water catches what falls in (<see cref="RiverWater"/>).
/// </summary>
public static class GroundBuilder
{
    /// <summary>How far the ground reaches behind the start line, so the first view has no edge.</summary>
    public const float Lead = 14f;

    private const float SegmentLength = 4f;
    private const float GrassHalfWidth = 60f;
    private const float TrackDepth = 0.3f;
    private const float GrassTop = -0.05f;
    private const float RiverDepth = 1.6f;
    /// <summary>One for every piece of a falling hero and the cart, so that no splash is cut short by the next.</summary>
    private const int WaterSplashes = 8;

    public static void Build(LevelBuildContext context)
    {
        var ground = LevelPrimitive.Empty("Ground", context.Stage, Vector3.Zero).Transform;
        var start = -Lead;
        foreach (var gap in EntryKinds.Gaps(context.Level))
        {
            Solid(context, ground, start, gap.From);
            Gap(context, ground, gap.From, gap.To);
            start = gap.To;
        }

        Solid(context, ground, start, context.Level.TrackLength);
    }

    private static void Solid(LevelBuildContext context, Transform ground, float from, float to)
    {
        if (to <= from)
        {
            return;
        }

        var environment = context.Level.Environment;
        var length = to - from;
        var middle = (from + to) * 0.5f;
        LevelPrimitive.SolidBlock("Grass", ground, new Vector3(0f, GrassTop - 0.5f, middle), new Vector3(GrassHalfWidth * 2f, 1f, length), environment.Ground);
        var width = context.TrackHalfWidth * 2f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Curb", PrimitiveShape.Cube, ground, new Vector3(side * (context.TrackHalfWidth + 0.12f), 0.05f, middle), new Vector3(0.24f, 0.2f, length), environment.Cliff);
        }

        // Stripes are counted from the start line, so the pattern runs on across a gap.
        for (var z = from; z < to - 1e-3f;)
        {
            var stripe = (int)MathF.Floor(z / SegmentLength);
            var end = Math.Min(to, (stripe + 1) * SegmentLength);
            var color = stripe % 2 == 0 ? environment.Track : environment.TrackStripe;
            LevelPrimitive.SolidBlock("Track", ground, new Vector3(0f, -TrackDepth * 0.5f, (z + end) * 0.5f), new Vector3(width, TrackDepth, end - z), color);
            z = end;
        }
    }

    // The river's whole block catches what falls in; a few splashes take turns for the pieces of one fall.
    private static void Water(SceneObject river, float surface)
    {
        LevelPrimitive.Trigger(river, Vector3.One);
        var splashes = new WaterSplash[WaterSplashes];
        for (var i = 0; i < splashes.Length; i++)
        {
            splashes[i] = WaterSplash.Build(river.Transform.Parent!);
        }

        river.AddComponent<RiverWater>().Wire(splashes, surface);
    }

    private static void Gap(LevelBuildContext context, Transform ground, float from, float to)
    {
        var cliff = context.Level.Environment.Cliff;
        var middle = (from + to) * 0.5f;
        var river = LevelPrimitive.Create("River", PrimitiveShape.Cube, ground, new Vector3(0f, -RiverDepth - 0.5f, middle), new Vector3(GrassHalfWidth * 2f, 1f, to - from), LevelPalette.Water);
        Water(river, -RiverDepth);
        foreach (var edge in (ReadOnlySpan<float>)[from, to])
        {
            var inward = edge == from ? 0.15f : -0.15f;
            LevelPrimitive.Create("Earth Wall", PrimitiveShape.Cube, ground, new Vector3(0f, (GrassTop - RiverDepth) * 0.5f, edge + inward), new Vector3(GrassHalfWidth * 2f, RiverDepth + GrassTop, 0.3f), cliff);
        }
    }
}
