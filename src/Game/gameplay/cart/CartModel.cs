using System.Numerics;
using Engine;

/// <summary>
/// The hero's hand cart. Its own axes are those the stack is laid out in: items go up its local
/// z, one layer of <see cref="LayerHeight"/> cart units being one item's height
/// (<see cref="ItemHeight"/> units). It is therefore tipped back a quarter turn and scaled by
/// <see cref="Scale"/>; the "Frame" child undoes both, so the boards and wheels are built in the
/// hero's own units, with the cart's origin at the front end of its handles and the bed behind.
/// </summary>
public static class CartModel
{
    /// <summary>The height of one stack layer in cart units.</summary>
    public const float LayerHeight = 0.0131f;

    /// <summary>The height of one stacked item, in the hero's units.</summary>
    public const float ItemHeight = 0.26f;

    /// <summary>Hero units per cart unit.</summary>
    public const float Scale = ItemHeight / LayerHeight;

    /// <summary>The first layer's height above the cart's origin, in cart units; the bed's top is built there.</summary>
    public const float FirstLayer = 0.004f;

    public const string FramePath = "Frame";
    public const string RollState = "Roll";

    private const float BedDepth = 0.75f;
    private const float WheelRadius = 0.3f;
    private const float AxleHeight = -0.17f;

    /// <summary>Half the distance between the two columns, in the hero's units.</summary>
    private const float ColumnOffset = 0.17f;

    /// <summary>The cart's tilt, which puts its local z up.</summary>
    public static readonly Vector3 Tilt = new(-90f, 0f, 0f);

    /// <summary>The turn of a stacked item within the cart, which undoes its tilt so items stand upright.</summary>
    public static readonly Vector3 ItemTurn = new(90f, 0f, 0f);

    /// <summary>The cart with its frame, wheels, two stack points and rolling clip, under <paramref name="parent"/>.</summary>
    public static CartParts Build(Transform parent, Vector3 localPosition)
    {
        var cart = ModelPiece.Pivot("Wheels", parent, localPosition, Tilt);
        cart.LocalScale = new Vector3(Scale);
        var frame = ModelPiece.Pivot("Frame", cart, Vector3.Zero, ItemTurn);
        frame.LocalScale = new Vector3(1f / Scale);
        Boards(frame);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Wheel(frame, side);
        }

        ModelPiece.Breakable(cart.SceneObject, new Vector3(0.9f, 1.1f, 0.45f) / Scale, new Vector3(0f, BedDepth, -0.1f) / Scale, mass: 3f);
        var animator = cart.SceneObject.AddComponent<Animator>();
        animator.AddState(RollState, RollClip());
        return new CartParts(cart, StackPoint("Stack Point 1", cart, -1f), StackPoint("Stack Point 2", cart, 1f), animator);
    }

    private static void Boards(Transform frame)
    {
        var bedTop = FirstLayer * Scale;
        LevelPrimitive.Create("Bed", PrimitiveShape.Cube, frame, new Vector3(0f, bedTop - 0.06f, -BedDepth), new Vector3(0.82f, 0.12f, 1f), ModelPalette.CartWood);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Rail", PrimitiveShape.Cube, frame, new Vector3(side * 0.43f, bedTop + 0.05f, -BedDepth), new Vector3(0.07f, 0.16f, 1.04f), ModelPalette.CartDark);
            LevelPrimitive.Create("Handle", PrimitiveShape.Cylinder, frame, new Vector3(side * 0.3f, 0.16f, -0.14f), new Vector3(0.06f, 0.3f, 0.06f), ModelPalette.CartDark, new Vector3(58f, 0f, 0f));
            LevelPrimitive.Create("Grip", PrimitiveShape.Sphere, frame, new Vector3(side * 0.3f, 0.32f, 0.1f), new Vector3(0.09f), ModelPalette.Leather);
        }

        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("End Board", PrimitiveShape.Cube, frame, new Vector3(0f, bedTop + 0.03f, -BedDepth + (end * 0.5f)), new Vector3(0.86f, 0.12f, 0.07f), ModelPalette.CartDark);
        }

        LevelPrimitive.Create("Axle", PrimitiveShape.Cylinder, frame, new Vector3(0f, AxleHeight, -BedDepth), new Vector3(0.07f, 0.5f, 0.07f), ModelPalette.CartDark, new Vector3(0f, 0f, 90f));
    }

    private static void Wheel(Transform frame, float side)
    {
        var wheel = ModelPiece.Pivot(side < 0f ? "Wheel L" : "Wheel R", frame, new Vector3(side * 0.5f, AxleHeight, -BedDepth));
        LevelPrimitive.Create("Rim", PrimitiveShape.Cylinder, wheel, Vector3.Zero, new Vector3(WheelRadius * 2f, 0.05f, WheelRadius * 2f), ModelPalette.CartDark, new Vector3(0f, 0f, 90f));
        LevelPrimitive.Create("Disc", PrimitiveShape.Cylinder, wheel, new Vector3(side * 0.012f, 0f, 0f), new Vector3(WheelRadius * 1.6f, 0.05f, WheelRadius * 1.6f), ModelPalette.CartWood, new Vector3(0f, 0f, 90f));
        LevelPrimitive.Create("Spoke", PrimitiveShape.Cube, wheel, new Vector3(side * 0.04f, 0f, 0f), new Vector3(0.04f, WheelRadius * 1.7f, 0.07f), ModelPalette.CartDark);
        LevelPrimitive.Create("Spoke", PrimitiveShape.Cube, wheel, new Vector3(side * 0.04f, 0f, 0f), new Vector3(0.04f, 0.07f, WheelRadius * 1.7f), ModelPalette.CartDark);
        LevelPrimitive.Create("Hub", PrimitiveShape.Sphere, wheel, new Vector3(side * 0.05f, 0f, 0f), new Vector3(0.12f), ModelPalette.Flint);
    }

    // A column's point sits over the middle of the bed; only its x and y are read.
    private static Transform StackPoint(string name, Transform cart, float side) =>
        ModelPiece.Pivot(name, cart, new Vector3(side * ColumnOffset, BedDepth, 0f) / Scale, ItemTurn);

    // The wheels turn one full circle per 2πr of track at the runner's usual 10 units a second.
    private static AnimationClip RollClip()
    {
        const float period = MathF.Tau * WheelRadius / 10f;
        var clip = new AnimationClip(period, isLooping: true);
        foreach (var wheel in (ReadOnlySpan<string>)["Wheel L", "Wheel R"])
        {
            clip.AnimateRotation(FramePath + "/" + wheel, t => Turn.Pitch(360f * t / period));
        }

        return clip;
    }
}
