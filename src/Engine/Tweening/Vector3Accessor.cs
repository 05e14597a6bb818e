/*
 * Carries a Vector3 in X, Y and Z for tweens without a target; the unchecked casts require
 * Func<Vector3> and Action<Vector3> in the state.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

internal sealed class Vector3Accessor : TweenAccessor
{
    public static readonly Vector3Accessor Instance = new();

    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<Vector3>>(state.getter)!(), 0f);

    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<Vector3>>(state.setter)!(new Vector3(value.X, value.Y, value.Z));
}
