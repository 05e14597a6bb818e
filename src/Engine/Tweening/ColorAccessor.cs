/*
 * Carries a Color through Vector4 for tweens without a target; Unsafe.As checks nothing, so the
 * state must hold Func<Color> and Action<Color>.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Tweening;

internal sealed class ColorAccessor : TweenAccessor
{
    public static readonly ColorAccessor Instance = new();

    public override Vector4 Read(TweenState state) => Unsafe.As<Func<Color>>(state.getter)!().ToVector4();

    public override void Write(TweenState state, Vector4 value) => Unsafe.As<Action<Color>>(state.setter)!(new Color(value.X, value.Y, value.Z, value.W));
}
