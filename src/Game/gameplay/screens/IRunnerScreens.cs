/// <summary>
/// Where the runner's gameplay reports how a run starts and ends: the level's own screen layer
/// (<see cref="UIMaster"/>), or a start-up scene that wraps the levels in screens of its own.
/// </summary>
public interface IRunnerScreens
{
    /// <summary>Whether a first touch or key may start the run now.</summary>
    bool IsStartAllowed { get; }

    /// <summary>The run has started: the tutorial goes.</summary>
    void OnGameStart();

    /// <summary>The hero has crossed the finish; the fight is still to come.</summary>
    void HideLevelProgression();

    /// <summary>The mammoth is dead: the level is won.</summary>
    void ShowWin();

    /// <summary>The run is lost by <paramref name="cause"/>: the hero fell or crashed, or the mammoth reached the finish.</summary>
    void ShowLoose(DefeatCause cause);
}
