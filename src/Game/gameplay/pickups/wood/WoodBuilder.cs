/*
 * Turns a wood entry into collectable logs: the shared builder places the items, Log draws each,
 * and the rig then makes them float and collectable.
 */
using System.Numerics;
using Engine;

/// <summary>Wood pick-ups: a log lying across the track, its cut ends showing.</summary>
public sealed class WoodBuilder : IEntryBuilder<WoodEntry>
{
    public void Build(WoodEntry entry, LevelBuildContext context)
    {
        var items = PickupBuilder.Build(entry, context, "Wood", Log);
        PickupRig.Attach<Wood>(items, LevelPalette.WoodEnd);
    }

    private static void Log(Transform item)
    {
        var log = LevelPrimitive.Create("Log", PrimitiveShape.Cylinder, item, new Vector3(0f, 0.5f, 0f), new Vector3(0.34f, 0.42f, 0.34f), LevelPalette.Wood, new Vector3(0f, 15f, 90f));
        // The ends sit in the log's own scaled space, so 1 along its length is 0.42 units from the
        // middle.
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Cut", PrimitiveShape.Cylinder, log.Transform, new Vector3(0f, end, 0f), new Vector3(0.86f, 0.02f, 0.86f), LevelPalette.WoodEnd);
        }
    }
}
