/*
 * Carries a Vector3 property of a target object in X, Y and Z with W at 0; the unchecked casts
 * require state.target and both delegates to match T.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

internal sealed class TargetVector3Accessor<T> : TweenAccessor
    where T : class
{
    public static readonly TargetVector3Accessor<T> Instance = new();

    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<T, Vector3>>(state.getter)!(Unsafe.As<T>(state.target)!), 0f);

    public override void Write(TweenState state, Vector4 value) =>
        Unsafe.As<Action<T, Vector3>>(state.setter)!(Unsafe.As<T>(state.target)!, new Vector3(value.X, value.Y, value.Z));
}
