using Engine;
using Engine.Widgets;
using Vornex;

namespace ScriptedSession;

/// <summary>
/// A player who starts each level, now and then restarts it, completes or fails it (failing more
/// often as levels get harder), now and then watches a rewarded video for the coins or to skip a
/// failed level, sits through the interstitials the remote configuration asks for, and sometimes
/// quits the game in the middle of a session's last level. Progress carries over from one session
/// to the next, as a saved game's does.
/// </summary>
internal sealed class ScriptedPlayer(Random aRandom)
{
    private const float LoadWait = 2.5f;

    public int DisplayLevel { get; private set; } = 1;

    public void PlaySession(HeadlessHost aHost, int aLevels)
    {
        A.verbosity = Verbosity.Verbose;
        ShellServices.AddTo(new SceneObject("Services"));
        RemoteConfig.OnConfigUpdate(ApplyInterstitialSetup);
        StatsWrapper.Track(TrackId.GameStarted);
        aHost.StepSeconds(LoadWait);
        for (var played = 0; played < aLevels; played++)
        {
            PlayLevel(aHost);
        }

        if (aRandom.NextDouble() < 0.5)
        {
            StartLevel(aHost);
        }
    }

    // What the bootstrapper does with the first remote configuration.
    private static void ApplyInterstitialSetup()
    {
        int[] setup = [1, 20];
        RemoteConfig.GetConfigAsInt(ConfigId.InterSetup, '/', ref setup);
        AdWrapper.IsUseDelayBetweenInterstitials = setup[0] > 0;
        AdWrapper.DelayBetweenInterstitials = setup[1];
    }

    // What the lobby's start does.
    private void StartLevel(HeadlessHost aHost)
    {
        StatsWrapper.Track(TrackId.LevelStart, "level", DisplayLevel);
        LevelAttempt.Begin(DisplayLevel);
        aHost.StepSeconds(8f + (float)(aRandom.NextDouble() * 14f));
    }

    private void PlayLevel(HeadlessHost aHost)
    {
        StartLevel(aHost);
        if (aRandom.NextDouble() < 0.15)
        {
            LevelAttempt.Restart();
            StartLevel(aHost);
        }

        LevelAttempt.End();
        var fails = aRandom.NextDouble() < Math.Min(0.5, 0.08 + (0.03 * DisplayLevel));
        if (fails)
        {
            StatsWrapper.Track(TrackId.LevelFailed, "level", DisplayLevel);
            aHost.StepSeconds(1.5f);
            if (aRandom.NextDouble() < 0.5 && WatchRewarded(aHost, RewardPlace.FailSkipLevel, watchToTheEnd: aRandom.NextDouble() < 0.85))
            {
                StatsWrapper.Track(TrackId.LevelSkipped, "level", DisplayLevel);
                DisplayLevel++;
            }

            return;
        }

        StatsWrapper.Track(TrackId.LevelCompleted, "level", DisplayLevel);
        aHost.StepSeconds(1.5f);
        if (aRandom.NextDouble() < 0.45)
        {
            WatchRewarded(aHost, RewardPlace.DebriefingCoins, watchToTheEnd: aRandom.NextDouble() < 0.8);
        }

        if (DisplayLevel >= RemoteConfig.GetConfigAsInt(ConfigId.InterFromLvl) && RemoteConfig.GetConfig(ConfigId.InterDebrief) == "after")
        {
            SitThroughInterstitial(aHost);
        }

        DisplayLevel++;
    }

    /// <summary>Watches a rewarded video when one is ready; true when its reward was earned.</summary>
    private static bool WatchRewarded(HeadlessHost aHost, RewardPlace aPlace, bool watchToTheEnd)
    {
        var rewarded = AdWrapper.Rewarded!;
        if (!rewarded.IsReady)
        {
            return false;
        }

        var isEarned = false;
        rewarded.ClearCallbacks().OnSuccess(() => isEarned = true).Show(RewardPlaceTo.String(aPlace));
        aHost.StepSeconds(watchToTheEnd ? 5.5f : 2f);
        Close(aHost);
        return isEarned;
    }

    private static void SitThroughInterstitial(HeadlessHost aHost)
    {
        var interstitial = AdWrapper.Interstitial!;
        if (!interstitial.IsReady)
        {
            return;
        }

        interstitial.ClearCallbacks().Show(InterPlaceTo.String(InterPlace.LevelBetween));
        aHost.StepSeconds(3f);
        Close(aHost);
    }

    // The player's tap on the ad's close button.
    private static void Close(HeadlessHost aHost)
    {
        SceneObject.Find("Close Button")?.GetComponent<UIButton>()?.OnClick();
        aHost.StepSeconds(0.5f);
    }
}
