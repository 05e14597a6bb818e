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

    /// <summary>Waits <paramref name="seconds"/> of scaled time (real time with <see cref="SetIgnoreTimeScale"/>) before reading the start value and animating.</summary>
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

    /// <summary>
    /// Binds the tween to <paramref name="owner"/>: it is killed, without its completion callback,
    /// once the owner is destroyed. Deactivating the owner does not stop it.
    /// </summary>
    public Tween SetOwner(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (IsRunning)
        {
            _state!.owner = owner;
        }

        return this;
    }

    /// <inheritdoc cref="SetOwner(SceneObject)"/>
    public Tween SetOwner(Component owner) => SetOwner((owner ?? throw new ArgumentNullException(nameof(owner))).SceneObject);

    /// <summary>
    /// Runs the tween, its delay included, in real time, so it animates while the game's time
    /// scale is 0 (a pause panel) or slowed.
    /// </summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        if (IsRunning)
        {
            _state!.ignoresTimeScale = ignore;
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

    /// <summary>Whether both handles were made for the same run of the same tween, whether or not it still runs.</summary>
    public bool Equals(Tween other) => ReferenceEquals(_state, other._state) && _version == other._version;

    /// <inheritdoc cref="Equals(Tween)"/>
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(_state, _version);

    /// <inheritdoc cref="Equals(Tween)"/>
    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    /// <summary>Whether the handles are to different tweens or different runs of one.</summary>
    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);
}
