/*
 * Carries a float in the X component for tweens without a target; the unchecked casts require
 * Func<float> and Action<float> in the state.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

internal sealed class FloatAccessor : TweenAccessor
{
    public static readonly FloatAccessor Instance = new();

    public override Vector4 Read(TweenState state) => new(Unsafe.As<Func<float>>(state.getter)!(), 0f, 0f, 0f);

    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<float>>(state.setter)!(value.X);
}
