using Engine;
using Vornex;

namespace GameTests.App;

/// <summary>A shell run waiting in the lobby, with what the end-of-level screens' tests look at and do.</summary>
internal sealed class EndScreenRun
{
    /// <summary>The test ad network's load time and countdown, from its settings asset.</summary>
    public const float AdLoad = 2f;
    public const float AdCountdown = 5f;

    private readonly HeadlessHost _host;

    private EndScreenRun(HeadlessHost aHost, ShellSession aSession)
    {
        _host = aHost;
        Session = aSession;
    }

    public ShellSession Session { get; }

    public Menu Menu => Session.Menu;

    public LevelManager Levels => SceneObject.FindObjectOfType<Vornex.Game>()!.LevelManager!;

    public TransitionController Transition => Menu.Get<TransitionController>()!;

    public static SaveBox Stored => SaveBoxLoader.Load();

    /// <summary>Opens the shell on the stored progress and a remote configuration, as a previous session left them, and starts the run.</summary>
    public static EndScreenRun Open(HeadlessHost aHost, string? aRemoteConfig = null, int aLevelIndex = 0, int aDisplayLevel = 1)
    {
        if (aRemoteConfig is not null)
        {
            File.WriteAllText(Path.Combine(aHost.DataFolder, LocalServiceOptions.RemoteConfigFileName), aRemoteConfig);
        }

        Preferences.SetInt("levelIndex", aLevelIndex);
        Preferences.SetInt("displayLevelIndex", aDisplayLevel);
        var session = ShellSession.Open(aHost);
        session.StartRun();
        return new EndScreenRun(aHost, session);
    }

    public void Tap(string aName)
    {
        _host.Step();
        _host.Tap(WidgetScreen.PointOf(aName));
    }

    public void WaitForRewardedVideo() => Session.StepUntil(static () => AdWrapper.Rewarded is { IsReady: true });

    public void WaitForInterstitial() => Session.StepUntil(static () => AdWrapper.Interstitial is { IsReady: true });

    public static bool IsAdOpen => SceneObject.Find(TestAdView.ObjectName) is not null;

    /// <summary>Watches a video to its end and closes it.</summary>
    public void WatchAd()
    {
        _host.StepSeconds(AdCountdown + 0.1f);
        Tap("Close Button");
    }

    /// <summary>Waits until the lobby is back, on whatever level was loaded.</summary>
    public void WaitForLobby() => Session.StepUntil(() => Menu.Get<LobbyController>() is { IsShown: true } && !Transition.View!.Active, 15f);
}
