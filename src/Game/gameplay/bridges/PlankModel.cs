using System.Numerics;
using Engine;

/// <summary>One block of a bridge: three rough boards laid across the way and lashed with rope, its top at the track's level.</summary>
public static class PlankModel
{
    /// <summary>Wide enough to carry the hero with the cart, narrow enough to show where it was laid.</summary>
    public const float Width = 2.3f;

    private const float Thickness = 0.18f;

    public static SceneObject Build(string name, Transform slot, float blockLength)
    {
        var plank = LevelPrimitive.Empty(name, slot, Vector3.Zero);
        var board = blockLength / 3f;
        for (var i = 0; i < 3; i++)
        {
            var tone = i == 1 ? ModelPalette.CartDark : ModelPalette.CartWood;
            var z = (i - 1) * board;
            LevelPrimitive.Create("Board", PrimitiveShape.Cube, plank.Transform, new Vector3((i - 1) * 0.06f, -Thickness * 0.5f, z), new Vector3(Width, Thickness, board * 0.92f), tone, new Vector3(0f, (i - 1) * 2.5f, 0f));
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Lashing", PrimitiveShape.Cylinder, plank.Transform, new Vector3(side * Width * 0.38f, 0.01f, 0f), new Vector3(0.06f, blockLength * 0.5f, 0.06f), ModelPalette.Rope, new Vector3(90f, 0f, 0f));
        }

        return plank;
    }
}
