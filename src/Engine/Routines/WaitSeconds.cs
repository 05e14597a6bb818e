namespace Engine;

/// <summary>Yielded from a routine: resume once this many seconds of scaled time have passed.</summary>
/// <remarks>Immutable, so one instance can be cached and yielded again and again.</remarks>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>How long to wait, in seconds of scaled time.</summary>
    public float Seconds { get; } = seconds;
}
