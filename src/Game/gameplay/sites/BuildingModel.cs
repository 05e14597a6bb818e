using System.Numerics;
using Engine;

/// <summary>
/// The building a site raises: a round hut of stretched hides under a thatched cone, its poles
/// crossing above the smoke hole, a door flap facing the way the runner comes. Built at full
/// size; the site grows it from nothing.
/// </summary>
public static class BuildingModel
{
    private static readonly Color _hide = new(0.84f, 0.68f, 0.48f);
    private static readonly Color _hideDark = new(0.66f, 0.5f, 0.33f);
    private static readonly Color _thatch = new(0.86f, 0.7f, 0.36f);
    private static readonly Color _thatchDark = new(0.7f, 0.53f, 0.25f);

    public static void Build(Transform building)
    {
        LevelPrimitive.Create("Wall", PrimitiveShape.Cylinder, building, new Vector3(0f, 0.95f, 0f), new Vector3(3f, 0.95f, 3f), _hide);
        foreach (var height in (ReadOnlySpan<float>)[0.45f, 1.55f])
        {
            LevelPrimitive.Create("Lacing", PrimitiveShape.Cylinder, building, new Vector3(0f, height, 0f), new Vector3(3.04f, 0.05f, 3.04f), ModelPalette.Leather);
        }

        LevelPrimitive.Create("Roof", PrimitiveShape.Cone, building, new Vector3(0f, 2.85f, 0f), new Vector3(3.9f, 1.9f, 3.9f), _thatch);
        LevelPrimitive.Create("Eaves", PrimitiveShape.Cylinder, building, new Vector3(0f, 1.93f, 0f), new Vector3(3.95f, 0.07f, 3.95f), _thatchDark);
        foreach (var lean in (ReadOnlySpan<float>)[-22f, 22f])
        {
            LevelPrimitive.Create("Pole", PrimitiveShape.Cylinder, building, new Vector3(0f, 3.75f, 0f), new Vector3(0.09f, 0.45f, 0.09f), ModelPalette.CartDark, new Vector3(0f, 0f, lean));
        }

        LevelPrimitive.Create("Door", PrimitiveShape.Cube, building, new Vector3(0f, 0.65f, -1.47f), new Vector3(0.85f, 1.3f, 0.08f), ModelPalette.FurDark);
        LevelPrimitive.Create("Flap", PrimitiveShape.Cube, building, new Vector3(0.32f, 0.7f, -1.53f), new Vector3(0.5f, 1.25f, 0.05f), _hideDark, new Vector3(0f, -28f, 4f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Tusk Arch", PrimitiveShape.Cone, building, new Vector3(side * 0.55f, 1.15f, -1.58f), new Vector3(0.16f, 0.9f, 0.16f), ModelPalette.Ivory, new Vector3(0f, 0f, side * 14f));
        }
    }
}
