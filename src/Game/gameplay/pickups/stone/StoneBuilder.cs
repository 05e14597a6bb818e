/*
 * Turns a stone entry into collectable blocks: the shared builder lays out the items and calls
 * Block to draw each one.
 */
using System.Numerics;
using Engine;

/// <summary>Stone pick-ups: a squared block with a chipped corner.</summary>
public sealed class StoneBuilder : IEntryBuilder<StoneEntry>
{
    public void Build(StoneEntry entry, LevelBuildContext context)
    {
        var items = PickupBuilder.Build(entry, context, "Stone", Block);
        // Attaching comes after building, because the rig moves only the shapes already under each
        // item onto its bobbing pivot.
        PickupRig.Attach<Stone>(items, LevelPalette.Stone);
    }

    private static void Block(Transform item)
    {
        var block = LevelPrimitive.Create("Block", PrimitiveShape.Cube, item, new Vector3(0f, 0.42f, 0f), new Vector3(0.56f, 0.44f, 0.5f), LevelPalette.Stone, new Vector3(0f, 25f, 0f));
        LevelPrimitive.Create("Chip", PrimitiveShape.Cube, block.Transform, new Vector3(0.32f, 0.38f, 0.3f), new Vector3(0.45f, 0.3f, 0.45f), LevelPalette.StoneDark, new Vector3(0f, 45f, 0f));
    }
}
