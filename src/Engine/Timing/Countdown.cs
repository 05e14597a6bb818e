namespace Engine;

/// <summary>
/// A wait of scaled game time that a behaviour checks in its own callbacks; it ends when a
/// routine's wait of the same length would, without the routine and its iterator to make.
/// </summary>
public struct Countdown
{
    // Frame times summed in floats fall a hair short of a wait's end.
    private const double Tolerance = 1e-5;

    private double _endsAt;

    /// <summary>Started and not yet seen to end.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Starts the wait of <paramref name="seconds"/> from now, over one still running.</summary>
    public void Start(float seconds)
    {
        _endsAt = Time.ExactTimeSinceStart + seconds;
        IsRunning = true;
    }

    /// <summary>True once: at the first check at or after the wait's end; it then stops running.</summary>
    public bool Ends()
    {
        if (!IsRunning || !HasPassed(_endsAt))
        {
            return false;
        }

        IsRunning = false;
        return true;
    }

    /// <summary>Whether game time has reached <paramref name="moment"/>, to within the frames' rounding.</summary>
    internal static bool HasPassed(double moment) => Time.ExactTimeSinceStart >= moment - Tolerance;
}
