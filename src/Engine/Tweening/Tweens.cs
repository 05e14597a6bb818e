using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// The tween library: animates a value from whatever it is when the tween starts (after its
/// delay) to an end value, through a getter and a setter. All running tweens advance once per
/// frame in scaled time (or real time, see <see cref="Tween.SetIgnoreTimeScale"/>), after the
/// routines. A tween whose target object (or bound owner) has been destroyed is killed at its
/// next step, without its completion callback; nothing else stops a tween with its target.
/// Bodies are pooled: once warm, starting a tween and running it allocate nothing (callers
/// that pass closures allocate those themselves).
/// </summary>
public static class Tweens
{
    /// <summary>The ease a new tween gets unless its caller sets one.</summary>
    public const Ease LibraryDefaultEase = Ease.OutQuad;

    private static readonly List<TweenState> _running = [];
    private static readonly Stack<TweenState> _pool = new();
    private static int _endedCount;

    static Tweens()
    {
        ProcessState.Register(Reset);
        EngineLoop.SetStage(EngineStage.Tweens, Advance);
    }

    /// <summary>The ease given to new tweens; <see cref="LibraryDefaultEase"/> unless changed.</summary>
    public static Ease DefaultEase { get; set; } = LibraryDefaultEase;

    /// <summary>How many tweens are waiting or animating.</summary>
    public static int RunningCount => _running.Count - _endedCount;

    /// <summary>
    /// Starts a tween of a value read by <paramref name="getter"/> and written by
    /// <paramref name="setter"/>, to <paramref name="endValue"/> over <paramref name="duration"/>
    /// seconds of scaled time, with <see cref="DefaultEase"/>. It first advances in the next
    /// tween pass, which runs after the routines of every frame.
    /// </summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(FloatAccessor.Instance, null, getter, setter, new Vector4(endValue, 0f, 0f, 0f), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(Vector2Accessor.Instance, null, getter, setter, new Vector4(endValue, 0f, 0f), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(Vector3Accessor.Instance, null, getter, setter, new Vector4(endValue, 0f), duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Start(ColorAccessor.Instance, null, getter, setter, endValue.ToVector4(), duration);

    /// <summary>
    /// A tween of a value of <paramref name="target"/>. With static lambdas for the getter and
    /// setter, nothing is allocated per start.
    /// </summary>
    public static Tween To<T>(T target, Func<T, float> getter, Action<T, float> setter, float endValue, float duration)
        where T : class =>
        Start(TargetFloatAccessor<T>.Instance, target, getter, setter, new Vector4(endValue, 0f, 0f, 0f), duration);

    /// <inheritdoc cref="To{T}(T, Func{T, float}, Action{T, float}, float, float)"/>
    public static Tween To<T>(T target, Func<T, Vector3> getter, Action<T, Vector3> setter, Vector3 endValue, float duration)
        where T : class =>
        Start(TargetVector3Accessor<T>.Instance, target, getter, setter, new Vector4(endValue, 0f), duration);

    /// <inheritdoc cref="To{T}(T, Func{T, float}, Action{T, float}, float, float)"/>
    public static Tween To<T>(T target, Func<T, Color> getter, Action<T, Color> setter, Color endValue, float duration)
        where T : class =>
        Start(TargetColorAccessor<T>.Instance, target, getter, setter, endValue.ToVector4(), duration);

    /// <summary>Kills every running tween without completing it.</summary>
    public static void KillAll()
    {
        foreach (var state in _running)
        {
            if (state.isAlive)
            {
                Kill(state);
            }
        }
    }

    internal static void Kill(TweenState state)
    {
        state.End();
        _endedCount++;
    }

    internal static void Complete(TweenState state)
    {
        if (state.IsOrphaned)
        {
            Kill(state);
        }
        else if (Write(state, state.to))
        {
            Finish(state);
        }
    }

    /// <summary>Advances every tween that was running when the frame's pass began.</summary>
    internal static void Advance()
    {
        var deltaTime = Time.DeltaTime;
        var unscaledDeltaTime = Time.UnscaledDeltaTime;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var state = _running[i];
            if (!state.isAlive)
            {
                continue;
            }

            if (state.IsOrphaned)
            {
                Kill(state);
            }
            else
            {
                Step(state, state.ignoresTimeScale ? unscaledDeltaTime : deltaTime);
            }
        }

        RecycleEnded();
    }

    private static Tween Start(TweenAccessor accessor, object? target, Delegate getter, Delegate setter, Vector4 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var state = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        state.Begin(accessor, target, getter, setter, endValue, duration, DefaultEase);
        _running.Add(state);
        return new Tween(state);
    }

    private static void Step(TweenState state, float deltaTime)
    {
        if (!state.isStarted)
        {
            state.delay -= deltaTime;
            if (state.delay > 0f)
            {
                return;
            }

            // The time left over after the delay still counts, so delayed tweens keep their pace.
            deltaTime = -state.delay;
            if (!TryRead(state))
            {
                return;
            }
        }

        state.elapsed += deltaTime;
        if (state.elapsed >= state.duration)
        {
            Complete(state);
            return;
        }

        var eased = Easing.Evaluate(state.ease, state.elapsed / state.duration);
        Write(state, state.from + ((state.to - state.from) * eased));
    }

    private static bool TryRead(TweenState state)
    {
        try
        {
            state.from = state.accessor.Read(state);
            state.isStarted = true;
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill(state);
            return false;
        }
    }

    private static bool Write(TweenState state, Vector4 value)
    {
        try
        {
            state.accessor.Write(state, value);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill(state);
            return false;
        }
    }

    private static void Finish(TweenState state)
    {
        var callback = state.End();
        _endedCount++;
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void RecycleEnded()
    {
        if (_endedCount == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var state = _running[i];
            if (state.isAlive)
            {
                _running[kept++] = state;
            }
            else
            {
                _pool.Push(state);
            }
        }

        _running.RemoveRange(kept, _running.Count - kept);
        _endedCount = 0;
    }

    private static void Reset()
    {
        KillAll();
        RecycleEnded();
        DefaultEase = LibraryDefaultEase;
    }
}
