using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// The pooled body of a tween. <see cref="version"/> grows every time the tween ends, so a
/// <see cref="Tween"/> handle taken before that no longer reaches the recycled body.
/// </summary>
internal sealed class TweenState
{
    public int version;
    public bool isAlive;
    public bool isStarted;
    public TweenAccessor accessor = FloatAccessor.Instance;
    public object? target;
    public Delegate? getter;
    public Delegate? setter;
    public Vector4 from;
    public Vector4 to;
    public float duration;
    public float delay;
    public float elapsed;
    public Ease ease;
    public Action? onComplete;
    public SceneObject? owner;
    public bool ignoresTimeScale;

    public void Begin(TweenAccessor valueAccessor, object? valueTarget, Delegate valueGetter, Delegate valueSetter, Vector4 endValue, float seconds, Ease defaultEase)
    {
        isAlive = true;
        isStarted = false;
        accessor = valueAccessor;
        target = valueTarget;
        getter = valueGetter;
        setter = valueSetter;
        from = Vector4.Zero;
        to = endValue;
        duration = Math.Max(0f, seconds);
        delay = 0f;
        elapsed = 0f;
        ease = defaultEase;
        onComplete = null;
        owner = null;
        ignoresTimeScale = false;
    }

    /// <summary>Whether what the tween writes to, or the owner it was bound to, has been destroyed.</summary>
    public bool IsOrphaned => target is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true } || owner is { IsDestroyed: true };

    /// <summary>Ends the tween and lets go of everything it refers to; returns the completion callback it had.</summary>
    public Action? End()
    {
        var callback = onComplete;
        isAlive = false;
        version++;
        target = null;
        getter = null;
        setter = null;
        onComplete = null;
        owner = null;
        return callback;
    }
}
