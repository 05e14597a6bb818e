/*
 * Carries a Color property of a target object through Vector4, passing state.target to both
 * delegates; the casts are unchecked, so target and delegates must match T.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

internal sealed class TargetColorAccessor<T> : TweenAccessor
    where T : class
{
    public static readonly TargetColorAccessor<T> Instance = new();

    public override Vector4 Read(TweenState state) => Unsafe.As<Func<T, Color>>(state.getter)!(Unsafe.As<T>(state.target)!).ToVector4();

    public override void Write(TweenState state, Vector4 value) =>
        Unsafe.As<Action<T, Color>>(state.setter)!(Unsafe.As<T>(state.target)!, new Color(value.X, value.Y, value.Z, value.W));
}
