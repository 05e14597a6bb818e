namespace Engine.Tweening;

/// <summary>
/// A handle to a running tween. Handles are small values: the default one is "no tween", and
/// a handle whose tween has completed or was killed does nothing, even after the tween's body
/// has been reused for another tween. Configuration calls return the handle, so they chain.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenState? _state;
    private readonly int _version;

    internal Tween(TweenState state)
    {
        _state = state;
        _version = state.version;
    }

    /// <summary>Whether the tween is still waiting out its delay or animating.</summary>
    public bool IsRunning => _state is not null && _state.version == _version;

    /// <summary>Seconds of animation so far, not counting the delay; 0 once the tween has ended.</summary>
    public float Elapsed => IsRunning ? _state!.elapsed : 0f;

    /// <summary>Sets how progress maps to value; <see cref="Tweens.DefaultEase"/> until then.</summary>
    public Tween SetEase(Ease ease)
    {
        if (IsRunning)
        {
            _state!.ease = ease;
        }

        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of scaled time before reading the start value and animating.</summary>
    public Tween SetDelay(float seconds)
    {
        if (IsRunning && !_state!.isStarted)
        {
            _state.delay = Math.Max(0f, seconds);
        }

        return this;
    }

    /// <summary>Sets the one callback run when the tween completes (not when it is killed); a later call replaces it.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (IsRunning)
        {
            _state!.onComplete = callback;
        }

        return this;
    }

    /// <summary>Stops the tween where it stands, without its completion callback.</summary>
    public void Kill()
    {
        if (IsRunning)
        {
            Tweens.Kill(_state!);
        }
    }

    /// <summary>Jumps to the end value and completes the tween now, running its callback.</summary>
    public void Complete()
    {
        if (IsRunning)
        {
            Tweens.Complete(_state!);
        }
    }

    public bool Equals(Tween other) => ReferenceEquals(_state, other._state) && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_state, _version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
