namespace Engine;

/// <summary>The outcome of <see cref="Preferences.Save"/>: saved, or why not (the reason is logged too).</summary>
public readonly record struct PreferencesSaveResult(string? Failure)
{
    /// <summary>A save that succeeded.</summary>
    public static PreferencesSaveResult Saved => default;

    /// <summary>Whether the values reached the file.</summary>
    public bool IsSaved => Failure is null;
}
