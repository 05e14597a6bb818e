/*
 * Carries a Vector2 in X and Y for tweens without a target; the unchecked casts require
 * Func<Vector2> and Action<Vector2> in the state.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

internal sealed class Vector2Accessor : TweenAccessor
{
    public static readonly Vector2Accessor Instance = new();

    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<Vector2>>(state.getter)!(), 0f, 0f);

    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<Vector2>>(state.setter)!(new Vector2(value.X, value.Y));
}
