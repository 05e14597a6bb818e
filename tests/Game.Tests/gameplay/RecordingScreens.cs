using Engine;

namespace GameTests.Gameplay;

/// <summary>Runner screens that only write down what they are asked to show.</summary>
public sealed class RecordingScreens : Behaviour, IRunnerScreens
{
    public List<string> Calls { get; } = [];

    public bool IsStartAllowed { get; set; } = true;

    public void OnGameStart() => Calls.Add(nameof(OnGameStart));

    public void HideLevelProgression() => Calls.Add(nameof(HideLevelProgression));

    public void ShowWin() => Calls.Add(nameof(ShowWin));

    /// <summary>The causes of the defeats shown, in order.</summary>
    public List<DefeatCause> Causes { get; } = [];

    public void ShowLoose(DefeatCause cause)
    {
        Calls.Add(nameof(ShowLoose));
        Causes.Add(cause);
    }
}
