using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Reads and writes a tween's value through its getter and setter. One shared instance per value
/// type (and target type), so that starting a tween allocates nothing; values travel as
/// <see cref="Vector4"/> so that one interpolation serves every kind.
/// </summary>
internal abstract class TweenAccessor
{
    public abstract Vector4 Read(TweenState state);

    public abstract void Write(TweenState state, Vector4 value);
}
