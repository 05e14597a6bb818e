/*
 * Runs the ad wrapper headless against a test ad network and checks callbacks, rewards, retry
 * waits, interstitial spacing and tracked events. StartAds registers the network's settings as
 * JSON and then calls StartWrapper, which creates the components that read them. A test then steps
 * the host's clock past the load delay, shows an ad and taps or presses keys on its view.
 * Callbacks append words to the shared _calls list, so one comparison checks both which ones ran
 * and in what order. Tracked events are read back from the analytics files in the host's data
 * folder.
 */
using System.Text.Json;
using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Ads;

public sealed class AdWrapperTests : HeadlessTest
{
    /// <summary>
    /// StartAds writes both times into the network's settings, so the tests wait by the same
    /// numbers the network uses. Waits add 0.1 s to them, because time moves in whole frames and
    /// has to pass the limit, not just come near it.
    /// </summary>
    private const float LoadDelay = 1f;
    private const float Countdown = 3f;
    /// <summary>
    /// Collects the callbacks in the order they run. Joined or compared as a whole, it also catches
    /// a callback that runs twice or should not have run.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// Selects the steps the rewarded test takes: ShownBeforeLoaded skips the wait for the load,
    /// and only WatchedToTheEnd waits out the countdown. ShowFailed takes the same steps as
    /// ClosedEarly and differs by the network mode passed with it.
    /// </summary>
    public enum Ending
    {
        WatchedToTheEnd,
        ClosedEarly,
        ShownBeforeLoaded,
        ShowFailed,
    }

    /// <summary>
    /// Each row gives the ending, the network mode, the expected callbacks in order, the reward
    /// flag and the tracked event. A failed show still ends in "closed", so game code waiting on
    /// that callback goes on; "success" comes before it only after a full watch. Code 0 marks a
    /// show, -1 a show before the load and 500 a show that the network failed.
    /// </summary>
    [Theory]
    [InlineData(Ending.WatchedToTheEnd, TestAdMode.Fill, "opened,success,closed", true, "AdRewardShow:code0:placereward_debriefing_coins")]
    [InlineData(Ending.ClosedEarly, TestAdMode.Fill, "opened,closed", false, "AdRewardShow:code0:placereward_debriefing_coins")]
    [InlineData(Ending.ShownBeforeLoaded, TestAdMode.Fill, "failure,closed", false, "AdRewardError:code-1:placereward_debriefing_coins")]
    [InlineData(Ending.ShowFailed, TestAdMode.Fail, "failure,closed", false, "AdRewardError:code500:placereward_debriefing_coins")]
    public void A_rewarded_video_ends_in_the_closed_callback_with_success_first_only_when_earned(
        Ending aEnding, TestAdMode aMode, string aCalls, bool aIsGotReward, string aTracked)
    {
        StartAds(aMode);
        var readyCalls = 0;
        AdWrapper.Rewarded!.OnReady(() => readyCalls++);
        // Without this wait the show comes before the 1 s load delay has passed, which is the case
        // that expects code -1.
        if (aEnding != Ending.ShownBeforeLoaded)
        {
            Host.StepSeconds(LoadDelay + 0.1f);
            Assert.True(AdWrapper.Rewarded!.IsReady);
            Assert.Equal(1, readyCalls);
        }

        ShowRewarded();
        if (aEnding == Ending.WatchedToTheEnd)
        {
            Host.StepSeconds(Countdown + 0.1f);
        }

        // Endings that fail have no ad on screen, so there is nothing to close. With ClosedEarly
        // the button is tapped about 0.5 s into a countdown of 3 s, too soon for the reward.
        if (SceneObject.Find(TestAdView.ObjectName) is not null)
        {
            Host.StepSeconds(0.5f);
            TapWidget("Close Button");
        }

        Assert.Equal(aCalls, string.Join(",", _calls));
        Assert.Equal(aIsGotReward, AdWrapper.Rewarded!.IsGotReward);
        Assert.Contains(aTracked, DesignEvents());
        Assert.Null(SceneObject.Find(TestAdView.ObjectName));
    }

    /// <summary>
    /// The back keys close the ad after 1 s of 3 and earn nothing. The confirming keys are pressed
    /// at 3.1 s, when the countdown is over, so "success" stands before "closed".
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, 1f, "opened,closed")]
    [InlineData(Key.GamepadB, 1f, "opened,closed")]
    [InlineData(Key.Enter, Countdown + 0.1f, "opened,success,closed")]
    [InlineData(Key.GamepadA, Countdown + 0.1f, "opened,success,closed")]
    public void The_ad_closes_with_keys_alone_the_back_key_at_any_time_a_press_once_it_is_over(Key aKey, float aWatched, string aCalls)
    {
        StartAds(TestAdMode.Fill);
        Host.StepSeconds(LoadDelay + 0.1f);
        ShowRewarded();
        Host.StepSeconds(aWatched);

        Host.TapKey(aKey);
        Host.Step();

        Assert.Null(SceneObject.Find(TestAdView.ObjectName));
        Assert.Equal(aCalls, string.Join(",", _calls));
    }

    [Fact]
    public void The_countdown_stands_still_while_the_application_is_in_the_background()
    {
        StartAds(TestAdMode.Fill);
        Host.StepSeconds(LoadDelay + 0.1f);
        ShowRewarded();
        // Focus is set explicitly first, so that the later loss of focus is a real change of
        // state.
        Host.SetFocused(true);
        Host.StepSeconds(1f);
        var view = SceneObject.Find(TestAdView.ObjectName)!.GetComponent<TestAdView>()!;
        var left = view.SecondsLeft;

        Host.SetFocused(false);
        // The time in the background equals the whole countdown, so a timer that kept running
        // would reach its end here. About 2 s must still be left, give or take 0.05 s.
        Host.StepSeconds(Countdown);
        Assert.Equal(left, view.SecondsLeft, 0.05f);

        Host.SetFocused(true);
        Host.StepSeconds(Countdown);
        // One second before the pause and three after it exceed the countdown, so the reward is
        // earned. Nobody closes the ad, hence no "closed".
        Assert.Equal(["opened", "success"], _calls);
    }

    [Fact]
    public void The_countdown_ticks_in_seconds_on_the_ad_without_allocating()
    {
        StartAds(TestAdMode.Fill);
        Host.StepSeconds(LoadDelay + 0.1f);
        ShowRewarded();
        Host.StepSeconds(0.1f);
        var labels = new List<UILabel>();
        SceneObject.Find(TestAdView.ObjectName)!.GetComponentsInChildren(labels);
        var countdown = labels.Single(static label => label.Name == "Countdown");
        var caption = labels.Single(static label => label.Name == "Caption");
        Assert.Equal("3", countdown.Text);

        // Only stepping happens between the two readings, so the difference is what the frames
        // themselves allocated on this thread. The labels are looked up beforehand, because the
        // list and the queries allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepSeconds(1.2f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // About 1.3 s of 3 have passed, leaving 1.7 s, which is shown rounded up as 2. The same
        // rounding gives "3" at 0.1 s. The step thus crosses a change of the text, and that change
        // must not allocate either.
        Assert.Equal("2", countdown.Shown.ToString());
        Assert.Equal("Reward in 2 s", caption.Shown.ToString());
    }

    [Fact]
    public void After_a_video_the_next_one_loads_and_a_new_show_clears_the_earned_reward()
    {
        StartAds(TestAdMode.Fill);
        Host.StepSeconds(LoadDelay + 0.1f);
        ShowRewarded();
        Host.StepSeconds(Countdown + 0.1f);
        TapWidget("Close Button");
        // The earned reward outlives the closing, so game code can still ask for it afterwards;
        // only the next Show clears it. Readiness is gone at once, because the shown video is used
        // up and the next needs its own load delay.
        Assert.True(AdWrapper.Rewarded!.IsGotReward);
        Assert.False(AdWrapper.Rewarded.IsReady);

        Host.StepSeconds(LoadDelay + 0.1f);
        Assert.True(AdWrapper.Rewarded.IsReady);
        AdWrapper.Rewarded.Show();
        Assert.False(AdWrapper.Rewarded.IsGotReward);
    }

    [Fact]
    public void Loads_that_never_fill_are_retried_after_2_4_8_16_32_64_and_64_seconds()
    {
        A.verbosity = Verbosity.Verbose;
        Resources.RegisterText(TestAdNetworkSettings.ResourcePath, """{ "mode": "NoFill", "loadDelay": 0, "countdown": 3 }""");
        var attempts = new List<float>();
        // Notes the time of each retry line in the log. Verbosity is raised above so that these
        // lines are written.
        Engine.Log.Logged += e =>
        {
            if (e.Message.Contains("Wait for reload.", StringComparison.Ordinal))
            {
                attempts.Add(Time.UnscaledTimeSinceStart);
            }
        };
        StartWrapper();

        // The waits add up to 190 s, and the extra second leaves room for frames that overshoot.
        // An eighth retry would be due 64 s later, so exactly seven are expected. Longer frames of
        // 0.05 s keep the number of steps down.
        Host.StepSeconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1, 0.05f);

        // Pairs each retry with the one before it, the first with time 0. Retries at 2, 6 and 14
        // s, for example, give waits of 2, 4 and 8.
        var waits = attempts.Prepend(0f).Zip(attempts, (before, after) => after - before).ToArray();
        Assert.Equal(7, waits.Length);
        float[] expected = [2, 4, 8, 16, 32, 64, 64];
        for (var i = 0; i < expected.Length; i++)
        {
            // A wait may run over by a few frames but must not be shorter than planned, apart from
            // rounding.
            Assert.InRange(waits[i], expected[i] - 0.01f, expected[i] + 0.2f);
        }
    }

    /// <summary>
    /// The delay is 2 to the power of the attempt: attempt 1 gives 2 s and 5 gives 32 s. Attempt 6
    /// reaches the cap of 64 s, and attempt 20 stays there.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(20, 64f)]
    public void The_reload_back_off_doubles_up_to_64_seconds(int aAttempt, float aSeconds) => Assert.Equal(aSeconds, AdObject.ReloadDelay(aAttempt));

    [Fact]
    public void A_load_that_fills_starts_the_back_off_again_from_two_seconds()
    {
        A.verbosity = Verbosity.Verbose;
        Resources.RegisterText(TestAdNetworkSettings.ResourcePath, """{ "mode": "NoFill", "loadDelay": 0, "countdown": 3 }""");
        StartWrapper();
        var network = (TestAdNetwork)OutsideServices.AdNetwork;
        // Retries at 2 s and 6 s have found nothing by now, and the next is due at 14 s. Only then
        // can the new Fill mode take effect, so the following 8.5 s carry the clock to 15 s.
        Host.StepSeconds(2f + 4f + 0.5f);
        network.Mode = TestAdMode.Fill;
        Host.StepSeconds(8f + 0.5f);
        Assert.True(AdWrapper.Rewarded!.IsReady);

        // The mode changes while a loaded video is still held: that one can be shown, but the load
        // after it finds nothing.
        network.Mode = TestAdMode.NoFill;
        AdWrapper.Rewarded.Show();
        // Drops the earlier lines, since the first series of retries also logged an attempt 1 that
        // would satisfy the check below.
        Logged.Clear();
        TapWidget("Close Button");
        Host.StepSeconds(2f + 0.5f);

        Assert.Contains("[AdRewarded] ► Wait for reload. Attempt: 1", Logged.Lines);
    }

    [Fact]
    public void Interstitials_are_spaced_by_the_delay_counted_from_the_last_one_opened()
    {
        StartAds(TestAdMode.Fill);
        AdWrapper.IsUseDelayBetweenInterstitials = true;
        AdWrapper.DelayBetweenInterstitials = 30f;
        var interstitial = AdWrapper.Interstitial!;
        Host.StepSeconds(LoadDelay + 0.1f);
        // The time is -1 until an interstitial has been opened, so the spacing does not hold back
        // the first one.
        Assert.Equal(-1f, interstitial.LastInterstitialTime);

        interstitial.ClearCallbacks().OnClosed(() => _calls.Add("closed")).Show(InterPlaceTo.String(InterPlace.LevelBetween));
        var opened = interstitial.LastInterstitialTime;
        TapWidget("Close Button");
        // The next ad has had time to load, so only the 30 s spacing can keep it from being ready.
        Host.StepSeconds(LoadDelay + 0.1f);
        Assert.False(interstitial.IsReady);

        // This show is refused and opens no view, yet the callback set for the first show runs
        // again. That is why "closed" is expected twice.
        interstitial.Show(InterPlaceTo.String(InterPlace.LevelFail));
        Assert.Null(SceneObject.Find(TestAdView.ObjectName));
        Assert.Equal(["closed", "closed"], _calls);

        // Steps only what is left of the 30 s since the opening. If 1.2 s have passed, it steps
        // 28.9 s, and the 0.1 s on top passes the limit.
        Host.StepSeconds(30f - (Time.UnscaledTimeSinceStart - opened) + 0.1f);
        Assert.True(interstitial.IsReady);
        AdWrapper.IsUseDelayBetweenInterstitials = false;
        Assert.Contains("AdInterShow:code0:placeinter_level_between", DesignEvents());
    }

    [Fact]
    public void An_interstitial_shown_before_it_loaded_still_closes()
    {
        StartAds(TestAdMode.Fill);

        AdWrapper.Interstitial!.ClearCallbacks().OnClosed(() => _calls.Add("closed")).Show();

        // The callback runs within Show itself, without a frame stepped. Game flow that continues
        // on close therefore does not hang when no ad is there.
        Assert.Equal(["closed"], _calls);
        Assert.Contains("AdInterError:code-1:placeUnnamed", DesignEvents());
    }

    [Fact]
    public void Switched_off_the_network_loads_nothing_and_retries_nothing()
    {
        StartAds(TestAdMode.Off);

        // Ten seconds cover both the 1 s load delay and the 2 s before a first retry, so either
        // would have shown itself.
        Host.StepSeconds(10f);

        Assert.False(AdWrapper.Rewarded!.IsReady);
        Assert.False(AdWrapper.Interstitial!.IsReady);
        Assert.DoesNotContain(Logged.Lines, l => l.Contains("Wait for reload", StringComparison.Ordinal));
    }

    [Fact]
    public void The_learn_more_button_is_the_ads_click()
    {
        StartAds(TestAdMode.Fill);
        Host.StepSeconds(LoadDelay + 0.1f);
        ShowRewarded();
        // Attached after the ad has opened, so the callback must be looked up at the click and not
        // fixed at the show.
        AdWrapper.Rewarded!.OnClick(() => _calls.Add("click"));

        TapWidget("Learn More");

        Assert.Contains("click", _calls);
        Assert.Contains("AdRewardClick:code0:placereward_debriefing_coins", DesignEvents());
    }

    /// <summary>
    /// Values outside the enum, on either side, give an empty name and do not throw.
    /// </summary>
    [Theory]
    [InlineData(InterPlace.LevelRestart, "inter_level_restart")]
    [InlineData((InterPlace)3, "")]
    [InlineData((InterPlace)(-1), "")]
    public void Interstitial_placements_have_their_names(InterPlace aPlace, string aName) => Assert.Equal(aName, InterPlaceTo.String(aPlace));

    [Theory]
    [InlineData(RewardPlace.FailSkipLevel, "reward_fail_skip_level")]
    [InlineData((RewardPlace)5, "")]
    [InlineData((RewardPlace)(-1), "")]
    public void Rewarded_placements_have_their_names(RewardPlace aPlace, string aName) => Assert.Equal(aName, RewardPlaceTo.String(aPlace));

    [Fact]
    public void A_show_without_a_placement_is_unnamed()
    {
        A.verbosity = Verbosity.Verbose;
        StartAds(TestAdMode.Fill);

        // Nothing has loaded yet, but the log line with the placement is written even for a show
        // that cannot succeed.
        AdWrapper.Rewarded!.Show();
        AdWrapper.Interstitial!.Show();

        Assert.Contains("[AdRewarded] ► Show on `Unnamed`.", Logged.Lines);
        Assert.Contains("[AdInterstitial] ► Show on `Unnamed` place.", Logged.Lines);
    }

    [Fact]
    public void A_slot_keeps_only_its_last_callback_and_clearing_empties_all_six()
    {
        StartAds(TestAdMode.Fill);
        var rewarded = AdWrapper.Rewarded!;

        // Shown before loading, the ad closes at once, so each Show tests the slots immediately.
        // The first chain runs just the later callback; the second fills all six slots, clears
        // them and must run none.
        rewarded.OnClosed(() => _calls.Add("first")).OnClosed(() => _calls.Add("second")).Show();
        rewarded.OnReady(Add).OnOpened(Add).OnClosed(Add).OnSuccess(Add).OnFailure(Add).OnClick(Add).ClearCallbacks().Show();

        Assert.Equal(["second"], _calls);

        void Add() => _calls.Add("cleared slot ran");
    }

    [Fact]
    public void Advertising_events_carry_code_and_place_in_that_order_unless_tracking_is_off()
    {
        StartAds(TestAdMode.Fill);

        AdWrapper.Current!.Track(AdId.AdRewardShow, 0, "reward_debriefing_coins");
        AdWrapper.Settings.trackStats = false;
        AdWrapper.Current.Track(AdId.AdRewardShow, 1, "reward_lobby_epic");

        // Single also proves that the second Track, made with tracking off, wrote no event.
        var shown = Assert.Single(ProductEvents(), e => e.GetProperty("event").GetString() == "AdRewardShow");
        // Properties are enumerated in the order they stand in the file, so this checks the order
        // as well as the values.
        Assert.Equal(["code=0", "place=reward_debriefing_coins"], shown.GetProperty("properties").EnumerateObject().Select(p => p.Name + "=" + p.Value.GetString()));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void The_banner_show_line_follows_the_hide_rewarded_switch(bool aHideRewarded, bool aHideBanner, bool aLogged)
    {
        A.verbosity = Verbosity.Verbose;
        var holder = new SceneObject("Ads");
        // The holder is inactive while the component is added, so the wrapper starts up only at
        // SetActive(true), after both switches are set.
        holder.SetActive(false);
        var wrapper = holder.AddComponent<AdWrapper>();
        wrapper.hideRewarded = aHideRewarded;
        wrapper.hideBanner = aHideBanner;

        holder.SetActive(true);

        Assert.Equal(aLogged, Logged.Lines.Contains("[AdBanner] ► Show."));
    }

    [Fact]
    public void Without_its_settings_asset_the_wrapper_warns_and_keeps_the_defaults()
    {
        // The new root is an empty folder, so the settings asset cannot be found. The expected
        // spacing of 25 s, switched off, differs from the asset's 30 s, switched on, which tells
        // the two sources apart.
        Resources.AddRoot(Directory.CreateTempSubdirectory("no-assets-").FullName);

        StartWrapper();

        Assert.Contains("[AdWrapper] ► Can't load AdSettings! The defaults apply.", Logged.WarningLines);
        Assert.Equal(25f, AdWrapper.DelayBetweenInterstitials);
        Assert.False(AdWrapper.IsUseDelayBetweenInterstitials);
        Assert.Contains(Logged.ErrorLines, e => e.Contains("No SDK key is set", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_creation_the_wrapper_is_not_ready_and_its_ad_objects_assert()
    {
        Assert.False(AdWrapper.IsReady());
        Assert.Null(AdWrapper.Rewarded);
        Assert.Null(AdWrapper.Interstitial);
        Assert.Null(AdWrapper.Banner);

        Assert.Contains("[AdWrapper] ► Not ready yet!", Logged.WarningLines);
        // The errors follow the order in which the three properties were read above, so reordering
        // those asserts means reordering this list.
        Assert.Equal(["[AdWrapper] ► Rewarded not initialized!", "[AdWrapper] ► Interstitial not initialized!", "[AdWrapper] ► Banner not initialized!"], Logged.ErrorLines);
    }

    [Fact]
    public void Creation_raises_the_ready_event_once_and_reads_the_spacing_from_the_settings()
    {
        var ready = 0;
        AdWrapper.EventReady += () => ready++;

        // The second wrapper must neither raise the event again nor disturb the state that the
        // first one set up.
        StartWrapper();
        StartWrapper();

        Assert.Equal(1, ready);
        Assert.True(AdWrapper.IsReady());
        Assert.True(AdWrapper.IsUseDelayBetweenInterstitials);
        Assert.Equal(30f, AdWrapper.DelayBetweenInterstitials);
    }

    [Fact]
    public void A_pause_reaches_the_subscribers_and_the_log()
    {
        A.verbosity = Verbosity.Verbose;
        StartAds(TestAdMode.Fill);
        var pauses = new List<bool>();
        AdWrapper.Current!.EventPause += pauses.Add;

        // Gaining focus at the start counts as no pause change, so the list holds only the loss
        // (true) and the return (false).
        Host.SetFocused(true);
        Host.Step();
        Host.SetFocused(false);
        Host.Step();
        Host.SetFocused(true);
        Host.Step();

        Assert.Equal([true, false], pauses);
        Assert.Contains("[AdWrapper] ► Application Pause: True", Logged.Lines);
    }

    private static void StartWrapper()
    {
        var holder = new SceneObject("Ads");
        holder.AddComponent<StatsWrapper>();
        holder.AddComponent<AdWrapper>();
    }

    /// <summary>
    /// The settings have to be registered before the wrapper is created, because the network takes
    /// its mode and times from them. For Fill the text is
    /// {"mode":"Fill","loadDelay":1,"countdown":3}.
    /// </summary>
    private static void StartAds(TestAdMode aMode)
    {
        Resources.RegisterText(TestAdNetworkSettings.ResourcePath, JsonSerializer.Serialize(new { mode = aMode.ToString(), loadDelay = LoadDelay, countdown = Countdown }));
        StartWrapper();
    }

    /// <summary>
    /// Clears the slots first, so that callbacks from an earlier show cannot add to _calls. The
    /// ready and click slots stay empty; a test that needs them sets them after this call.
    /// </summary>
    private void ShowRewarded() => AdWrapper.Rewarded!
        .ClearCallbacks()
        .OnOpened(() => _calls.Add("opened"))
        .OnSuccess(() => _calls.Add("success"))
        .OnFailure(() => _calls.Add("failure"))
        .OnClosed(() => _calls.Add("closed"))
        .Show(RewardPlaceTo.String(RewardPlace.DebriefingCoins));

    /// <summary>
    /// Lines without an "event" property are dropped first, since GetProperty throws on a missing
    /// name.
    /// </summary>
    private JsonElement[] ProductEvents() =>
        [.. JsonLinesReader.Read(LocalAnalyticsFiles.ProductFile(Host.DataFolder)).Where(l => l.TryGetProperty("event", out _))];

    /// <summary>
    /// Returns the design strings, which join event, code and place with colons, as in
    /// "AdRewardClick:code0:placereward_debriefing_coins".
    /// </summary>
    private string[] DesignEvents() =>
        [.. JsonLinesReader.Read(LocalAnalyticsFiles.GameFile(Host.DataFolder)).Where(l => l.TryGetProperty("design", out _)).Select(l => l.GetProperty("design").GetString()!)];
}
