namespace Engine;

/// <summary>
/// The version of what the game computes from its inputs. Raise <see cref="Current"/> with any
/// change that makes a recording play back differently (a rule, a level, a tuning value, the
/// physics, the order of the frame's work): a recording of another version is refused, because it
/// can no longer replay to what the player saw. The committed example recording's check in CI
/// fails until it is raised and the example recorded again.
/// </summary>
public static class SimulationVersion
{
    /// <summary>This build's simulation version.</summary>
    public const int Current = 10;
}
