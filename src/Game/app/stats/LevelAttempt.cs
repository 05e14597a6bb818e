using Engine;

namespace Vornex;

/// <summary>
/// The run being played, from the lobby's start to the level's end, so that a run left any other
/// way (a restart, the game shut down) reaches the analytics as well as a win or a loss does.
/// </summary>
public static class LevelAttempt
{
    private const string LevelKey = "level";

    // The displayed level number of the open run; 0 while none is open.
    private static int _openLevel;

    static LevelAttempt() => ProcessState.Register(static () => _openLevel = 0);

    public static bool IsOpen => _openLevel > 0;

    /// <summary>The lobby started the run of <paramref name="aLevel"/>.</summary>
    public static void Begin(int aLevel) => _openLevel = aLevel;

    /// <summary>The level was won or lost; its screens report it.</summary>
    public static void End() => _openLevel = 0;

    /// <summary>The player restarted the open run.</summary>
    public static void Restart()
    {
        if (IsOpen)
        {
            StatsWrapper.Track(TrackId.LevelRestarted, LevelKey, _openLevel);
            ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "restarted");
            End();
        }
    }

    /// <summary>The game is shutting down; an open run was quit.</summary>
    public static void Quit()
    {
        if (IsOpen)
        {
            StatsWrapper.Track(TrackId.LevelQuit, LevelKey, _openLevel);
            End();
        }
    }
}
