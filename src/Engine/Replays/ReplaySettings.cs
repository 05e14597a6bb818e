namespace Engine;

/// <summary>The names of the settings and files that the engine writes into every recording's start.</summary>
public static class ReplaySettings
{
    /// <summary>The <see cref="SimulationVersion"/> the session ran.</summary>
    public const string Simulation = "simulation";

    /// <summary>The build's commit (<see cref="BuildIdentity.Commit"/>).</summary>
    public const string Commit = "commit";

    /// <summary>The build's version number.</summary>
    public const string Version = "version";

    /// <summary>When the session started, in UTC.</summary>
    public const string Started = "started";

    /// <summary>The screen's width in pixels at start-up.</summary>
    public const string ScreenWidth = "screen-width";

    /// <summary>The screen's height in pixels at start-up.</summary>
    public const string ScreenHeight = "screen-height";

    /// <summary>The system language the session saw.</summary>
    public const string Language = "language";

    /// <summary>The preferences as read at start-up, as a store's file.</summary>
    public const string PreferencesFile = "preferences";
}
