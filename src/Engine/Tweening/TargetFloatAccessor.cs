/*
 * Carries a float property of a target object in X, passing state.target to both delegates; the
 * unchecked casts require target and delegates to match T.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

internal sealed class TargetFloatAccessor<T> : TweenAccessor
    where T : class
{
    public static readonly TargetFloatAccessor<T> Instance = new();

    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<T, float>>(state.getter)!(Unsafe.As<T>(state.target)!), 0f, 0f, 0f);

    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<T, float>>(state.setter)!(Unsafe.As<T>(state.target)!, value.X);
}
