using System.Numerics;
using Engine;

/// <summary>
/// The templates of a stacked log and a stacked stone block. An item's own units are the cart's
/// (it is stacked at scale 1 under the cart), so its looks sit on a "Pivot" scaled back to the
/// hero's units, resting on the item's origin. Each has the clip "Destack": the item hops
/// forward over the hero's head and shrinks away, as if laid where it is needed.
/// </summary>
public static class StackItemModels
{
    public const string StackedState = "Stacked";
    public const string DestackState = "Destack";
    public const string PivotPath = "Pivot";

    public const float DestackLength = 0.45f;

    private const float LogLength = 0.8f;
    private const float BlockLength = 0.62f;

    /// <summary>A dormant log template for <see cref="Hero"/>'s stack.</summary>
    public static SceneObject Wood()
    {
        var (item, pivot) = Item("Stacked Wood");
        var radius = CartModel.ItemHeight * 0.5f;
        var log = LevelPrimitive.Create("Log", PrimitiveShape.Cylinder, pivot, new Vector3(0f, radius, 0f), new Vector3(radius * 2f, LogLength * 0.5f, radius * 2f), ModelPalette.Log, new Vector3(90f, 0f, 0f));
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Cut", PrimitiveShape.Cylinder, log.Transform, new Vector3(0f, end, 0f), new Vector3(0.84f, 0.02f, 0.84f), ModelPalette.LogEnd);
        }

        LevelPrimitive.Create("Knot", PrimitiveShape.Sphere, pivot, new Vector3(0.1f, radius * 1.6f, 0.12f), new Vector3(0.07f, 0.05f, 0.09f), ModelPalette.CartDark);
        return Finish(item);
    }

    /// <summary>A dormant stone-block template for <see cref="Hero"/>'s stack.</summary>
    public static SceneObject Stone()
    {
        var (item, pivot) = Item("Stacked Stone");
        var height = CartModel.ItemHeight * 0.96f;
        LevelPrimitive.Create("Block", PrimitiveShape.Cube, pivot, new Vector3(0f, height * 0.5f, 0f), new Vector3(0.3f, height, BlockLength), ModelPalette.Block);
        LevelPrimitive.Create("Edge", PrimitiveShape.Cube, pivot, new Vector3(0f, height * 0.5f, 0f), new Vector3(0.31f, height * 0.3f, BlockLength + 0.01f), ModelPalette.BlockEdge);
        return Finish(item);
    }

    private static (SceneObject Item, Transform Pivot) Item(string name)
    {
        var item = SceneObject.CreateDormant(name);
        var pivot = ModelPiece.Pivot("Pivot", item.Transform, Vector3.Zero);
        pivot.LocalScale = new Vector3(1f / CartModel.Scale);
        return (item, pivot);
    }

    /// <summary>
    /// Gives a stacked item the volume and body that a crash scatters. An item rides on the cart
    /// without them, so the items a run collects add nothing to the physics world.
    /// </summary>
    public static void Loosen(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<RigidBody>() is null)
        {
            var size = new Vector3(0.32f, CartModel.ItemHeight, LogLength) / CartModel.Scale;
            ModelPiece.Breakable(item, size, new Vector3(0f, size.Y * 0.5f, 0f), mass: 0.4f);
        }
    }

    private static SceneObject Finish(SceneObject item)
    {
        Animate(item);
        return item;
    }

    private static Animator Animate(SceneObject item)
    {
        var pivotScale = new Vector3(1f / CartModel.Scale);
        var still = new AnimationClip(1f, isLooping: true)
            .AnimatePosition(PivotPath, _ => Vector3.Zero)
            .AnimateScale(PivotPath, _ => pivotScale);
        var destack = new AnimationClip(DestackLength, isLooping: false)
            .AnimatePosition(PivotPath, t => Hop(t / DestackLength) * pivotScale)
            .AnimateScale(PivotPath, t => pivotScale * (1f - Turn.Smooth(((t / DestackLength) - 0.4f) / 0.6f)));

        // The first state plays by itself, so the still pose comes first.
        return item.AddComponent<Animator>().AddState(StackedState, still).AddState(DestackState, destack);
    }

    // Up over the hero's head and forward, in the hero's units.
    private static Vector3 Hop(float fraction) => new(0f, (1.4f * MathF.Sin(fraction * MathF.PI)) + (0.3f * fraction), 1.3f * fraction);
}
