/*
 * Turns a SiteEntry into scene objects around one site object at the plot's centre, so its
 * children are placed relative to the plot. Plot, gate, hero points and wheels point come first,
 * because SiteRig.Attach then finds them by name and throws if one is missing. Attach wires the
 * BuildCollider that runs the building, and a separate sign goes up last.
 */
using System.Numerics;
using Engine;

/// <summary>
/// A building site: its plot beside the track with the building that grows ("Building", from
/// nothing), the gate over the track on its side with the cost, and the gate's trigger volume on
/// the site's object, and a sign on its side before it with the cost. "Hero Point" and "Wheels
/// Point" children mark where hero and cart go.
/// </summary>
public sealed class SiteBuilder : IEntryBuilder<SiteEntry>
{
    /// <summary>
    /// SiteColumn also looks for this name and counts such an object as built once its x scale
    /// exceeds 0.
    /// </summary>
    public const string BuildingName = "Building";
    public const string GateName = "Gate";
    public const string CostName = "Cost";
    public const string HeroPointName = "Hero Point";
    public const string WheelsPointName = "Wheels Point";

    public void Build(SiteEntry entry, LevelBuildContext context)
    {
        var plot = entry.PlotCentre;
        var site = LevelPrimitive.Empty("Site", context.Stage, new Vector3(plot.X, 0f, plot.Y));
        // Span across the track, then its middle relative to the plot: with a half-width of 3, a
        // left site's gate runs from -3 to 0, and its centre is -1.5 + 5.5 = 4.
        var (gateFrom, gateTo) = entry.FullWidth ? (-context.TrackHalfWidth, context.TrackHalfWidth) : entry.Side == SiteSide.Left ? (-context.TrackHalfWidth, 0f) : (0f, context.TrackHalfWidth);
        var gateCentre = ((gateFrom + gateTo) * 0.5f) - plot.X;
        LevelPrimitive.Trigger(site, new Vector3(gateTo - gateFrom, 2f, entry.Depth), new Vector3(gateCentre, 1f, 0f));

        Plot(site.Transform);
        Gate(site.Transform, gateCentre, gateTo - gateFrom, entry.Cost);
        for (var i = 0; i < entry.HeroPoints.Count; i++)
        {
            var local = entry.FromPlot(entry.HeroPoints[i]) - new Vector3(plot.X, 0f, plot.Y);
            // Yaw that turns +z towards the building at the local origin: a point at (1.6, 0,
            // -0.8) gives about -63 degrees.
            var facing = float.RadiansToDegrees(MathF.Atan2(-local.X, -local.Z));
            LevelPrimitive.Empty($"{HeroPointName} {i + 1}", site.Transform, local, new Vector3(0f, facing, 0f));
        }

        LevelPrimitive.Empty(WheelsPointName, site.Transform, entry.FromPlot(entry.WheelsPoint) - new Vector3(plot.X, 0f, plot.Y));
        var collider = SiteRig.Attach(site, entry);
        // Must follow Attach: ShowBuilt scales the wired building to full size and pays a bonus
        // based on the wired iterations.
        if (context.Start?.HasUsed(entry) == true)
        {
            collider.ShowBuilt(context.Player);
        }

        NeedSignBuilder.Build(context, entry.Z, entry.SideSign, entry.Cost, "to build");
    }

    private static void Plot(Transform site)
    {
        LevelPrimitive.Create("Plot", PrimitiveShape.Cube, site, new Vector3(0f, -0.02f, 0f), new Vector3(4.6f, 0.1f, 4.6f), LevelPalette.Dirt);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)])
        {
            LevelPrimitive.Create("Stake", PrimitiveShape.Cylinder, site, new Vector3(corner.X * 2.2f, 0.35f, corner.Y * 2.2f), new Vector3(0.12f, 0.35f, 0.12f), LevelPalette.Bark);
        }

        var building = LevelPrimitive.Empty(BuildingName, site, Vector3.Zero);
        // Starts invisible; BuildCollider adds 1 / iterations to the scale at each step, reaching
        // full size at the last.
        building.Transform.LocalScale = Vector3.Zero;
        BuildingModel.Build(building.Transform);
    }

    private static void Gate(Transform site, float centre, float width, int cost)
    {
        var gate = LevelPrimitive.Empty(GateName, site, new Vector3(centre, 0f, 0f)).Transform;
        foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            LevelPrimitive.Create("Post", PrimitiveShape.Cylinder, gate, new Vector3(side * width, 1.1f, 0f), new Vector3(0.2f, 1.1f, 0.2f), LevelPalette.Bark);
        }

        LevelPrimitive.Create("Beam", PrimitiveShape.Cube, gate, new Vector3(0f, 2.1f, 0f), new Vector3(width + 0.3f, 0.22f, 0.22f), LevelPalette.Wood);
        LevelPrimitive.Create("Sign", PrimitiveShape.Cube, gate, new Vector3(0f, 2.6f, 0f), new Vector3(0.9f, 0.7f, 0.08f), LevelPalette.Chalk);
        // Hung under the gate, where SiteRig looks for it, and just in front of the board on the
        // runner's side.
        var label = LevelPrimitive.Empty(CostName, gate, new Vector3(0f, 2.6f, -0.1f)).AddComponent<WorldText>();
        label.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.FontSize = 0.5f;
        label.Color = LevelPalette.Charcoal;
    }
}
