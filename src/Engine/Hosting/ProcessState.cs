namespace Engine;

/// <summary>
/// The one documented way to return every process-wide state to its initial values.
/// Each static facade registers its own reset the first time it is touched; a facade that
/// was never touched is still in its initial state and needs no reset.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> _resets = [];
    private static readonly Lock _gate = new();

    /// <summary>Registers <paramref name="reset"/> to run on every <see cref="ResetAll"/>.</summary>
    public static void Register(Action reset)
    {
        lock (_gate)
        {
            _resets.Add(reset);
        }
    }

    /// <summary>Runs every registered reset, in registration order.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (_gate)
        {
            resets = [.. _resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
