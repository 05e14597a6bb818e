namespace Engine;

/// <summary>Why a recording cannot be played.</summary>
public enum ReplayRefusal
{
    /// <summary>It can be played.</summary>
    None,

    /// <summary>The file is missing, not a recording, changed or damaged.</summary>
    Damaged,

    /// <summary>It was recorded by another <see cref="SimulationVersion"/>.</summary>
    OtherSimulationVersion,

    /// <summary>A file it was recorded with (a level file) has changed since.</summary>
    ChangedInput,
}
