namespace Engine;

/// <summary>Frame and physics-step time, in seconds. Advanced by the engine loop only.</summary>
public static class Time
{
    /// <summary>The largest frame time the game ever sees; longer frames are clamped to it.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private static float _frameDeltaTime;
    private static bool _inFixedStep;
    // Sums are kept in double so that hours of play do not blur frame-sized steps.
    private static double _timeSinceStart;
    private static double _unscaledTimeSinceStart;

    static Time() => ProcessState.Register(Reset);

    /// <summary>Scaled frame time; inside a fixed step it is the fixed step.</summary>
    public static float DeltaTime => _inFixedStep ? FixedDeltaTime : _frameDeltaTime;

    /// <summary>The real duration of the last frame, neither clamped nor scaled.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of game time; 0 pauses everything that runs on scaled time.</summary>
    public static float TimeScale
    {
        get;
        set => field = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.");
    } = 1f;

    /// <summary>The length of one physics step.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds since the start.</summary>
    public static float TimeSinceStart => (float)_timeSinceStart;

    /// <summary>Real seconds since the start.</summary>
    public static float UnscaledTimeSinceStart => (float)_unscaledTimeSinceStart;

    /// <summary>Scaled time at the start of the current (or last) physics step.</summary>
    public static float FixedTime { get; private set; }

    /// <summary>Frames begun since the start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Whether the physics step is running now.</summary>
    public static bool InFixedStep => _inFixedStep;

    /// <summary><see cref="TimeSinceStart"/> at full precision, for timers that compare against it.</summary>
    internal static double ExactTimeSinceStart => _timeSinceStart;

    internal static void BeginFrame(float unscaledDeltaTime)
    {
        // A host clock that stalls or jumps backwards must not run time backwards.
        UnscaledDeltaTime = float.IsFinite(unscaledDeltaTime) ? Math.Max(0f, unscaledDeltaTime) : 0f;
        _frameDeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * TimeScale;
        _timeSinceStart += _frameDeltaTime;
        _unscaledTimeSinceStart += UnscaledDeltaTime;
        FrameCount++;
    }

    internal static void BeginFixedStep() => _inFixedStep = true;

    internal static void EndFixedStep()
    {
        _inFixedStep = false;
        FixedTime += FixedDeltaTime;
    }

    private static void Reset()
    {
        _frameDeltaTime = 0f;
        _inFixedStep = false;
        UnscaledDeltaTime = 0f;
        TimeScale = 1f;
        FixedDeltaTime = 0.02f;
        _timeSinceStart = 0d;
        _unscaledTimeSinceStart = 0d;
        FixedTime = 0f;
        FrameCount = 0;
    }
}
