using System.Numerics;
using Engine;

/// <summary>
/// A bridge over its gap: one slot per block, each a trigger volume across the track holding its
/// plank ("Block", hidden until laid), posts with guide ropes along both sides of the gap, and a
/// sign on the right before it with the items that cross it.
/// </summary>
public sealed class BridgeBuilder : IEntryBuilder<BridgeEntry>
{
    public const string BlockName = "Block";

    public void Build(BridgeEntry entry, LevelBuildContext context)
    {
        var bridge = LevelPrimitive.Empty("Bridge", context.Stage, new Vector3(0f, 0f, entry.Z));
        var width = context.TrackHalfWidth * 2f;
        for (var i = 0; i < entry.Blocks; i++)
        {
            var slot = LevelPrimitive.Empty($"Bridge Block {i + 1}", bridge.Transform, new Vector3(0f, 0f, entry.BlockZ(i) - entry.Z));
            LevelPrimitive.Trigger(slot, new Vector3(width, 2f, entry.BlockLength), new Vector3(0f, 1f, 0f));
            var plank = PlankModel.Build(BlockName, slot.Transform, entry.BlockLength);
            // Laid already when the way crossed it before a start part-way along.
            plank.SetActive(i < (context.Start?.SpentOn(entry) ?? 0));
            BridgeRig.Attach(slot, plank, i == 0, i == entry.Blocks - 1);
        }

        var postX = context.TrackHalfWidth + 0.25f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var end in (ReadOnlySpan<float>)[0f, 1f])
            {
                LevelPrimitive.Create("Post", PrimitiveShape.Cylinder, bridge.Transform, new Vector3(side * postX, 0.55f, end * entry.Length), new Vector3(0.22f, 0.75f, 0.22f), LevelPalette.Bark);
            }

            LevelPrimitive.Create("Rope", PrimitiveShape.Cube, bridge.Transform, new Vector3(side * postX, 1.05f, entry.Length * 0.5f), new Vector3(0.06f, 0.06f, entry.Length), LevelPalette.Rope);
        }

        NeedSignBuilder.Build(context, entry.Z, 1f, entry.ItemsToCross, "to cross");
    }
}
