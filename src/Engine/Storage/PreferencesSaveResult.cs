namespace Engine;

/// <summary>The outcome of <see cref="Preferences.Save"/>: saved, or why not (the reason is logged too).</summary>
public readonly record struct PreferencesSaveResult(string? Failure)
{
    public static PreferencesSaveResult Saved => default;

    public bool IsSaved => Failure is null;
}
