using Robustness.Flows;

namespace Robustness.Monkey;

/// <summary>
/// Fails a run when the game's state (screens, level, camera, score) stays the same for
/// <see cref="Limit"/> frames of input while the game is not busy with a transition, a level
/// being built, a camera flight or coins in flight: a screen without a way on. Busy for
/// <see cref="BusyLimit"/> frames on end fails too: a transition or a load that never ends is a
/// screen without a way on that only looks busy.
/// </summary>
internal sealed class Watchdog(GameFlow aFlow)
{
    /// <summary>Thirty seconds at sixty frames a second.</summary>
    public const int Limit = 30 * 60;

    /// <summary>A minute at sixty frames a second.</summary>
    public const int BusyLimit = 60 * 60;

    private int _busySince = -1;

    private GameState? _last;
    private int _lastChangeFrame;

    /// <summary>The longest run of frames the state stood still outside busy times.</summary>
    public int LongestStill { get; private set; }

    /// <summary>Frames spent busy, by reason.</summary>
    public Dictionary<string, int> BusyFrames { get; } = [];

    /// <summary>Distinct shown-screen combinations seen.</summary>
    public HashSet<string> ScreensSeen { get; } = [];

    /// <summary>Distinct levels seen loaded.</summary>
    public HashSet<string> LevelsSeen { get; } = [];

    /// <summary>Looks at the game after frame <paramref name="aFrame"/>, <paramref name="aFramesSince"/> after the last look; a message when it has stood still too long.</summary>
    public string? Check(int aFrame, int aFramesSince)
    {
        var state = aFlow.Read();
        ScreensSeen.Add(state.Screens);
        LevelsSeen.Add(state.Level);
        if (aFlow.BusyReason() is { } reason)
        {
            BusyFrames[reason] = BusyFrames.GetValueOrDefault(reason) + aFramesSince;
            Restart(state, aFrame);
            _busySince = _busySince < 0 ? aFrame : _busySince;
            return aFrame - _busySince >= BusyLimit ? $"busy ({reason}) for {(aFrame - _busySince) / 60f:F1} s on end: {state}" : null;
        }

        _busySince = -1;

        if (_last is not { } last || !state.IsSameAs(last))
        {
            Restart(state, aFrame);
            return null;
        }

        var still = aFrame - _lastChangeFrame;
        LongestStill = Math.Max(LongestStill, still);
        return still >= Limit ? $"no input changed the game for {still / 60f:F1} s (since frame {_lastChangeFrame}): {state}" : null;
    }

    private void Restart(GameState aState, int aFrame)
    {
        _last = aState;
        _lastChangeFrame = aFrame;
    }
}
