/// <summary>What the runner asks of its own screen layer while a run goes on.</summary>
public interface IRunnerScreens
{
    /// <summary>The run has started: the tutorial goes.</summary>
    void OnGameStart();

    /// <summary>The run is lost: the defeat screen.</summary>
    void ShowLoose();
}
