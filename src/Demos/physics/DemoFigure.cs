using System.Numerics;
using Engine;

namespace Demos;

/// <summary>
/// A little figure of primitives (body, head, arms and legs on pivots) with an animator of two
/// procedural clips: "Idle", a slow breath with hanging arms, and "Wave", the right arm raised
/// and waving while the figure bobs.
/// </summary>
public static class DemoFigure
{
    public const string Idle = "Idle";
    public const string Wave = "Wave";

    private static readonly Color _skin = new(0.96f, 0.78f, 0.62f);
    private static readonly Color _shirt = new(0.25f, 0.55f, 0.9f);
    private static readonly Color _trousers = new(0.3f, 0.3f, 0.38f);

    public static Animator Build(ObjectParent parent, Vector3 position)
    {
        var root = parent.Create("Figure");
        root.Transform.Position = position;
        var hips = Pivot("Hips", root.Transform, new Vector3(0f, 0.9f, 0f));
        Part("Torso", hips, PrimitiveShape.Cube, new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.7f, 0.3f), _shirt);
        Part("Head", hips, PrimitiveShape.Sphere, new Vector3(0f, 0.98f, 0f), new Vector3(0.36f, 0.36f, 0.36f), _skin);
        Limb("ArmL", hips, new Vector3(-0.33f, 0.7f, 0f), 0.6f, _skin);
        Limb("ArmR", hips, new Vector3(0.33f, 0.7f, 0f), 0.6f, _skin);
        Limb("LegL", root.Transform, new Vector3(-0.13f, 0.9f, 0f), 0.85f, _trousers);
        Limb("LegR", root.Transform, new Vector3(0.13f, 0.9f, 0f), 0.85f, _trousers);

        var animator = root.AddComponent<Animator>();
        animator.AddState(Idle, IdleClip());
        animator.AddState(Wave, WaveClip());
        return animator;
    }

    private static AnimationClip IdleClip() => new AnimationClip(3f, isLooping: true)
        .AnimatePosition("Hips", t => new Vector3(0f, 0.9f + (0.015f * MathF.Sin(t * MathF.Tau / 3f)), 0f))
        .AnimateRotation("Hips/ArmL", t => Roll(-8f - (3f * MathF.Sin(t * MathF.Tau / 3f))))
        .AnimateRotation("Hips/ArmR", t => Roll(8f + (3f * MathF.Sin(t * MathF.Tau / 3f))));

    private static AnimationClip WaveClip() => new AnimationClip(1f, isLooping: true)
        .AnimatePosition("Hips", t => new Vector3(0f, 0.9f + (0.04f * MathF.Abs(MathF.Sin(t * MathF.Tau))), 0f))
        .AnimateRotation("Hips/ArmL", _ => Roll(-12f))
        .AnimateRotation("Hips/ArmR", t => Roll(150f + (25f * MathF.Sin(t * MathF.Tau * 2f))));

    /// <summary>A turn about the forward axis: positive swings a hanging limb towards +x.</summary>
    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    private static Transform Pivot(string name, Transform parent, Vector3 localPosition)
    {
        var pivot = new SceneObject(name, parent).Transform;
        pivot.LocalPosition = localPosition;
        return pivot;
    }

    /// <summary>A limb hanging from a pivot at its top, so turning the pivot swings it.</summary>
    private static void Limb(string name, Transform parent, Vector3 top, float length, Color color)
    {
        var pivot = Pivot(name, parent, top);
        Part(name + " Mesh", pivot, PrimitiveShape.Cube, new Vector3(0f, -length / 2f, 0f), new Vector3(0.16f, length, 0.16f), color);
    }

    private static void Part(string name, Transform parent, PrimitiveShape shape, Vector3 localPosition, Vector3 scale, Color color)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
    }
}
