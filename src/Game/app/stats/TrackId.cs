namespace Vornex;

/// <summary>The application's own analytics events; each is sent under its member name.</summary>
public enum TrackId
{
    GameStarted = 0,
    LevelStart = 1,
    LevelCompleted = 2,
    LevelFailed = 3,

    /// <summary>A failed level passed over through a rewarded video; its failure was sent before.</summary>
    LevelSkipped = 4,

    /// <summary>A run given up from the overlay's or the pause panel's restart button.</summary>
    LevelRestarted = 5,

    /// <summary>The game shut down while a run was being played.</summary>
    LevelQuit = 6,
}
