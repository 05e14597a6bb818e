/*
 * Bridges typed getters and setters to a common Vector4 for tween interpolation. Each sealed class
 * handles one value type: Read calls the getter and pads unused components with 0, and Write gives
 * the setter just the components its type needs. The Target variants also hand the delegates the
 * object in state.target. Unsafe.As checks nothing at run time, so accessor, delegates and target
 * must be chosen together.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tweens;

/// <summary>
/// Reads and writes a tween's value through its getter and setter. One shared instance per value
/// type (and target type), so that starting a tween allocates nothing; values travel as
/// <see cref="Vector4"/> so that one interpolation serves every kind.
/// </summary>
internal abstract class TweenAccessor
{
    /// <summary>
    /// Runs the getter held in the state, so whatever that delegate throws reaches the caller.
    /// </summary>
    public abstract Vector4 Read(TweenState state);

    /// <summary>
    /// Expects components in the order Read produced them; exceptions from the setter pass through
    /// to the caller.
    /// </summary>
    public abstract void Write(TweenState state, Vector4 value);
}

internal sealed class FloatAccessor : TweenAccessor
{
    public static readonly FloatAccessor Instance = new();

    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<float>>(state.getter)!(), 0f, 0f, 0f);

    /// <summary>
    /// Takes X alone; Y, Z and W are padding and are dropped.
    /// </summary>
    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<float>>(state.setter)!(value.X);
}

internal sealed class Vector2Accessor : TweenAccessor
{
    public static readonly Vector2Accessor Instance = new();

    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<Vector2>>(state.getter)!(), 0f, 0f);

    /// <summary>
    /// Drops Z and W, which Read filled with 0.
    /// </summary>
    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<Vector2>>(state.setter)!(new Vector2(value.X, value.Y));
}

internal sealed class Vector3Accessor : TweenAccessor
{
    public static readonly Vector3Accessor Instance = new();

    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<Vector3>>(state.getter)!(), 0f);

    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<Vector3>>(state.setter)!(new Vector3(value.X, value.Y, value.Z));
}

internal sealed class ColorAccessor : TweenAccessor
{
    public static readonly ColorAccessor Instance = new();

    /// <summary>
    /// Color uses all four components, so nothing is padded here.
    /// </summary>
    public override Vector4 Read(TweenState state) => Unsafe.As<Func<Color>>(state.getter)!().ToVector4();

    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<Color>>(state.setter)!(new Color(value.X, value.Y, value.Z, value.W));
}

internal sealed class TargetFloatAccessor<T> : TweenAccessor
    where T : class
{
    /// <summary>
    /// A static field of a generic class exists once per T, so each target type gets its own
    /// instance.
    /// </summary>
    public static readonly TargetFloatAccessor<T> Instance = new();

    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<T, float>>(state.getter)!(Unsafe.As<T>(state.target)!), 0f, 0f, 0f);

    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<T, float>>(state.setter)!(Unsafe.As<T>(state.target)!, value.X);
}

internal sealed class TargetVector3Accessor<T> : TweenAccessor
    where T : class
{
    public static readonly TargetVector3Accessor<T> Instance = new();

    /// <summary>
    /// Passes the target in as an argument, so the getter can be a static lambda that captures
    /// nothing.
    /// </summary>
    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<T, Vector3>>(state.getter)!(Unsafe.As<T>(state.target)!), 0f);

    public override void Write(TweenState state, Vector4 value) =>
        Unsafe.As<Action<T, Vector3>>(state.setter)!(Unsafe.As<T>(state.target)!, new Vector3(value.X, value.Y, value.Z));
}

internal sealed class TargetColorAccessor<T> : TweenAccessor
    where T : class
{
    public static readonly TargetColorAccessor<T> Instance = new();

    public override Vector4 Read(TweenState state) => Unsafe.As<Func<T, Color>>(state.getter)!(Unsafe.As<T>(state.target)!).ToVector4();

    /// <summary>
    /// Builds a Color from all four components and hands it over with the target, so the setter
    /// needs no captured variables either.
    /// </summary>
    public override void Write(TweenState state, Vector4 value) =>
        Unsafe.As<Action<T, Color>>(state.setter)!(Unsafe.As<T>(state.target)!, new Color(value.X, value.Y, value.Z, value.W));
}
