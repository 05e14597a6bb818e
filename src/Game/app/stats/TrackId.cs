namespace Vornex;

/// <summary>The application's own analytics events; each is sent under its member name.</summary>
public enum TrackId
{
    GameStarted = 0,
    LevelStart = 1,
    LevelCompleted = 2,
    LevelFailed = 3,
}
