/*
 * Plays the level-complete screen in a headless run and checks what the reward, the rewarded video
 * and the interstitial settings do to the saved coins, the cash bar, the flying coins and the next
 * level. A test calls Open first, because Screen, View and InGame all read through _run, which is
 * null until then. It then shows the screen, steps simulated time until a button is usable, taps
 * the button by its name and waits for the lobby before it reads the final totals. The coin
 * counters are fed by events that Open subscribes to.
 */
using Content;
using Engine;
using Vornex;

namespace GameTests.App.Debriefing;

public sealed class DebriefingTests : HeadlessTest
{
    /// <summary>
    /// Keeps interstitials out of a test: the placement is neither `before` nor `after`, the two
    /// values under which these tests see one open.
    /// </summary>
    private const string NoInterstitials = "{ \"InterDebrief\": \"never\" }";

    private EndScreenRun _run = null!;
    /// <summary>
    /// Both counters run on through every level of a test and are not reset between them. xUnit
    /// builds a new instance for each case, so they start at zero.
    /// </summary>
    private int _spawned;
    private int _collected;

    private DebriefingController Screen => _run.Menu.Get<DebriefingController>()!;

    private DebriefingView View => Screen.View!;

    private InGameController InGame => _run.Menu.Get<InGameController>()!;

    [Fact]
    public void No_thanks_pays_fifty_stored_at_once_and_five_coins_count_the_cash_bar_up_by_fifty()
    {
        Open();
        StoreCoins(120);
        Screen.Show();
        // 2.9 and then 0.2 seconds bracket the button's three-second delay: still hidden at 2.9,
        // out by 3.1.
        Host.StepSeconds(2.9f);
        Assert.False(View.btnNoThanks!.SceneObject.ActiveSelf);
        Assert.False(View.run!.SceneObject.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.True(View.btnNoThanks.SceneObject.ActiveSelf);

        _run.Tap("No Thanks Button");
        // 120 + 50 is saved by the tap itself, with no time stepped in between, so the payment
        // does not depend on the coin flight.
        Assert.Equal(170, EndScreenRun.Stored.coins);
        Host.StepSeconds(0.3f);
        // The bar still shows the old 120 here. It follows the coins that land, not the saved
        // total.
        Assert.Equal(120f, InGame.Cash);
        _run.WaitForLobby();

        // Each coin stands for ten, so a reward of 50 sends five.
        Assert.Equal((5, 5), (_spawned, _collected));
        Assert.Equal(170f, InGame.Cash);
        Assert.Equal((1, 2, 170), (EndScreenRun.Stored.levelIndex, EndScreenRun.Stored.displayLevelIndex, EndScreenRun.Stored.coins));
        Assert.Equal(SampleLevels.Ridge, _run.Levels.LastScene);
        Assert.Contains(Logged.Lines, static l => l.Contains("Sent LevelCompleted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_claimed_one_and_a_half_pays_seventy_five_of_which_seven_coins_fly()
    {
        Open();
        // With a single factor on the roller the claim gives 1.5 whenever the tap comes. The claim
        // tests rely on this to get a fixed sum.
        View.roller!.factors = [new FactorItem(80f, 1.5f)];
        // Without a loaded video the claim button stays in its loading state and a tap gives only
        // a notice, so the wait has to come before the claim.
        _run.WaitForRewardedVideo();
        Screen.Show();
        Host.StepSeconds(0.8f);
        Assert.Equal("+75", View.roller.lblValue!.Text);

        _run.Tap("Claim Button");
        Assert.False(View.roller.IsAnimate);
        _run.WatchAd();
        Assert.Equal(75, EndScreenRun.Stored.coins);
        // The number on the screen counts up to 75 first. No coin has left by then, which the zero
        // below pins down.
        Host.StepSeconds(1.8f);
        Assert.Equal(75f, View.DisplayRewardValue, 0.5f);
        Assert.Equal(0, _spawned);
        _run.WaitForLobby();

        Assert.Equal((7, 7), (_spawned, _collected));

        // Seven coins carry 70; the bar then counts on to the 75 stored.
        Assert.Equal(75f, InGame.Cash);
        Assert.Equal(75, EndScreenRun.Stored.coins);
    }

    [Fact]
    public void A_claim_with_no_video_shows_the_notice_and_one_whose_video_vanished_says_so_and_offers_the_choice_again()
    {
        // With no fill a video never arrives, so the claim button is still loading after 0.6
        // seconds, and a tap on it must leave the roller turning.
        LocalServiceOptions.AdMode = TestAdMode.NoFill;
        Open();
        Screen.Show();
        Host.StepSeconds(0.6f);
        Assert.True(View.btnClaim!.IsLoading);
        _run.Tap("Claim Button");
        Assert.Equal(RewardedButton.AdNotReadyNotice, _run.Menu.Get<PopupNotifyController>()!.View!.description!.Text);
        Assert.True(View.roller!.IsAnimate);

        // Clearing the flag by hand arms the button with no video behind it, which leads the next
        // tap down the path of a video that has vanished.
        View.btnClaim.IsLoading = false;
        _run.Tap("Claim Button");
        Host.StepSeconds(0.5f);
        Assert.Equal(RewardedButton.VideoFailedNotice, _run.Menu.Get<PopupNotifyController>()!.View!.description!.Text);
        Assert.True(View.roller.IsAnimate);
        Assert.True(View.btnClaim.Active);
        Assert.Equal(0, EndScreenRun.Stored.coins);

        Host.StepSeconds(3f);
        _run.Tap("No Thanks Button");
        _run.WaitForLobby();
        // Only the base 50 is paid, as five coins. Neither failed claim leaves anything behind.
        Assert.Equal((50, 5), (EndScreenRun.Stored.coins, _spawned));
    }

    [Fact]
    public void A_video_that_fails_to_show_says_so_and_the_screen_stays_on_its_choice()
    {
        // Unlike NoFill, this mode lets a video become ready and fails only when it is shown, so
        // the wait below still succeeds.
        LocalServiceOptions.AdMode = TestAdMode.Fail;
        Open(NoInterstitials);
        View.roller!.factors = [new FactorItem(80f, 2f)];
        _run.WaitForRewardedVideo();
        Screen.Show();
        Host.StepSeconds(0.6f);

        _run.Tap("Claim Button");
        Host.StepSeconds(1f);

        Assert.Equal(RewardedButton.VideoFailedNotice, _run.Menu.Get<PopupNotifyController>()!.View!.description!.Text);
        Assert.True(Screen.IsShown);
        Assert.True(View.btnClaim!.Active);
        Assert.True(View.roller.IsAnimate);
        Assert.Equal((0, 0), (EndScreenRun.Stored.coins, _spawned));
        // A second round shows that a new video loads after the failure and that failing again
        // neither pays nor closes the screen.
        _run.WaitForRewardedVideo();
        _run.Tap("Claim Button");
        Host.StepSeconds(1f);
        Assert.True(Screen.IsShown);
        Assert.Equal(0, EndScreenRun.Stored.coins);
    }

    /// <summary>Whatever the reward and the total, the bar's last number, as it slides away, is the stored one.</summary>
    [Theory]
    [InlineData(0, 0f, 50)]
    [InlineData(999_999, 0f, 1_000_049)]
    [InlineData(0, 2f, 100)]
    [InlineData(0, 1.5f, 75)]
    public void The_cash_bar_ends_on_the_stored_coins(int aCoins, float aFactor, int aStored)
    {
        Open(NoInterstitials);
        StoreCoins(aCoins);
        // The label is fetched before the level ends and read after the lobby is reached, so its
        // text is the last number the bar showed.
        var label = InGame.View!.cashBar!.label!;
        // A factor of zero stands for the No Thanks path, which pays the plain 50: 999,999 becomes
        // 1,000,049. Any other factor goes through the claim and a watched video.
        if (aFactor > 0f)
        {
            View.roller!.factors = [new FactorItem(80f, aFactor)];
            _run.WaitForRewardedVideo();
            Screen.Show();
            Host.StepSeconds(0.5f);
            _run.Tap("Claim Button");
            _run.WatchAd();
        }
        else
        {
            Screen.Show();
            Host.StepSeconds(3.2f);
            _run.Tap("No Thanks Button");
        }

        _run.WaitForLobby();

        Assert.Equal(aStored, EndScreenRun.Stored.coins);
        // The invariant text has no group separators, so the bar must read 1000049 and not
        // 1,000,049.
        Assert.Equal(aStored.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
    }

    [Theory]
    [InlineData(1.5f, 75, "+75")]
    [InlineData(1.25f, 63, "+62.5")]
    [InlineData(0.05f, 3, "+2.5")]
    [InlineData(5f, 250, "+250")]
    public void The_multiplied_reward_rounds_halves_up_and_its_caption_has_a_decimal_point(float aFactor, int aReward, string aCaption)
    {
        // 50 × 1.25 = 62.5 pays 63 and 50 × 0.05 = 2.5 pays 3. The default rounding of .NET,
        // halves to even, would give 62 and 2. The caption keeps the unrounded number.
        Assert.Equal(aReward, DebriefingController.MultipliedReward(aFactor));
        Assert.Equal(aCaption, RollerCaption.Of(aFactor));
    }

    [Fact]
    public void A_reward_below_ten_flies_no_coin_and_still_moves_on()
    {
        Open();
        // 50 × 0.1 pays 5, less than the ten one coin stands for. An empty burst never reports
        // completion, so the screen must reach the lobby without waiting for one.
        View.roller!.factors = [new FactorItem(80f, 0.1f)];
        _run.WaitForRewardedVideo();
        Screen.Show();
        Host.StepSeconds(0.5f);
        _run.Tap("Claim Button");
        _run.WatchAd();
        _run.WaitForLobby();

        Assert.Equal(0, _spawned);
        Assert.Equal((5, 1), (EndScreenRun.Stored.coins, EndScreenRun.Stored.levelIndex));
    }

    [Theory]
    [InlineData("before", "3", 3, true, false)]
    [InlineData("before", "3", 2, false, false)]
    [InlineData("after", "3", 4, false, true)]
    [InlineData("after", "3", 3, false, false)]
    [InlineData("before", "x7", 9, false, false)]
    [InlineData("after", "x7", 9, false, false)]
    [InlineData("after", "0", 9, false, true)]
    [InlineData("before", "0", 1, true, false)]
    [InlineData("after", "0", 1, false, true)]
    [InlineData("Before", "1", 5, false, false)]
    public void Interstitials_come_before_the_screen_or_after_the_coins_from_the_configured_level_on(
        string aPlacement, string aFromLevel, int aDisplayLevel, bool aIsBefore, bool aIsAfter)
    {
        // The rows fix three rules. `before` applies from the configured level itself (3 at level
        // 3), while `after` needs a level past it (4, but not 3). A level that is not a number,
        // such as `x7`, turns both placements off. The placement is matched by case, so `Before`
        // opens nothing.
        Open("{ \"InterDebrief\": \"" + aPlacement + "\", \"InterFromLvl\": \"" + aFromLevel + "\" }", aDisplayLevel: aDisplayLevel);
        _run.WaitForInterstitial();
        Host.StepSeconds(1.5f);

        Screen.Show();
        Assert.Equal(aIsBefore, EndScreenRun.IsAdOpen);
        // An interstitial placed before the screen holds the view back until the ad is closed.
        Assert.Equal(!aIsBefore, View.Active);
        if (aIsBefore)
        {
            Host.StepSeconds(0.5f);
            _run.Tap("Close Button");
            Assert.True(View.Active);
        }

        Host.StepSeconds(3.2f);
        _run.Tap("No Thanks Button");
        // Stops at whichever comes first, the ad or the transition, so a missing or unwanted ad
        // shows up in the assertion below.
        _run.Session.StepUntil(() => EndScreenRun.IsAdOpen || _run.Transition.View!.Active);
        Assert.Equal(aIsAfter, EndScreenRun.IsAdOpen);
        if (aIsAfter)
        {
            Host.StepSeconds(0.5f);
            _run.Tap("Close Button");
        }

        _run.WaitForLobby();
        // The displayed level goes up by one whether or not an ad was shown on the way.
        Assert.Equal(aDisplayLevel + 1, EndScreenRun.Stored.displayLevelIndex);
    }

    [Fact]
    public void A_placement_that_is_neither_before_nor_after_is_warned_of_once_with_its_text()
    {
        Open("{ \"InterDebrief\": \"Before\", \"InterFromLvl\": \"1\" }", aDisplayLevel: 5);
        _run.WaitForInterstitial();
        CompleteWithNoThanks();
        // A second level is completed under the same bad setting, taking the displayed level from
        // 5 to 7. Assert.Single then demands one warning over both.
        _run.Session.StartRun();
        CompleteWithNoThanks();

        Assert.Single(Logged.WarningLines, static l => l.Contains("InterDebrief `Before` is neither `before` nor `after`", StringComparison.Ordinal));
        Assert.Equal(7, EndScreenRun.Stored.displayLevelIndex);
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_the_base_reward_and_counts_in_the_interstitial_spacing()
    {
        Open("{ \"InterDebrief\": \"after\", \"InterFromLvl\": \"1\", \"InterSetup\": \"1/30\" }", aDisplayLevel: 5);
        _run.WaitForInterstitial();
        _run.WaitForRewardedVideo();
        Host.StepSeconds(1.5f);
        Screen.Show();
        Host.StepSeconds(0.5f);
        _run.Tap("Claim Button");
        // One second in, the video is closed before its reward is earned, so the factor is dropped
        // and the base 50 is paid.
        Host.StepSeconds(1f);
        _run.Tap("Close Button");

        _run.Session.StepUntil(() => _run.Transition.View!.Active || EndScreenRun.IsAdOpen);
        // The placement is `after` and level 5 lies past level 1, so an interstitial would be due
        // here. The video that has just been shown holds it back, even though it was closed early.
        Assert.False(EndScreenRun.IsAdOpen);
        Assert.Equal(50, EndScreenRun.Stored.coins);
    }

    [Fact]
    public void No_interstitial_follows_a_watched_rewarded_video()
    {
        Open("{ \"InterDebrief\": \"after\", \"InterFromLvl\": \"1\" }", aDisplayLevel: 5);
        _run.WaitForInterstitial();
        _run.WaitForRewardedVideo();
        Host.StepSeconds(1.5f);
        Screen.Show();
        Host.StepSeconds(0.5f);
        _run.Tap("Claim Button");
        _run.WatchAd();

        // Same stop condition as above: were an interstitial to open after the coins, it would end
        // the wait before the transition does.
        _run.Session.StepUntil(() => _run.Transition.View!.Active || EndScreenRun.IsAdOpen);
        Assert.False(EndScreenRun.IsAdOpen);
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, true)]
    public void Levels_are_played_in_order_then_at_random_with_the_index_held_at_the_last(int aIndex, int aNextIndex, bool aIsRandom)
    {
        Open(NoInterstitials, aLevelIndex: aIndex, aDisplayLevel: 7);
        CompleteWithNoThanks();

        // Finishing index 0 leads to index 1 in order. Finishing 1 or 2 leaves the index at 2 and
        // switches to random levels, while the displayed level still goes from 7 to 8.
        Assert.Equal((aNextIndex, 8), (EndScreenRun.Stored.levelIndex, EndScreenRun.Stored.displayLevelIndex));
        Assert.Equal(aIsRandom, _run.Levels.RandomLevels is not null);
        // A random pick cannot be foretold, so the scene is compared only while levels run in
        // order.
        if (!aIsRandom)
        {
            Assert.Equal(SampleLevels.All[aNextIndex].SceneName, _run.Levels.LastScene);
        }
    }

    [Fact]
    public void A_game_killed_right_after_the_reward_keeps_it_and_starts_on_the_next_level()
    {
        Open();
        Screen.Show();
        Host.StepSeconds(3.2f);
        _run.Tap("No Thanks Button");
        // The preferences file is copied straight after the tap, with no time stepped, so the copy
        // holds only what the tap had already written, as if the game had been killed there.
        var saved = Directory.CreateTempSubdirectory("mammoth-run-killed-").FullName;
        File.Copy(Path.Combine(Host.DataFolder, Preferences.FileName), Path.Combine(saved, Preferences.FileName));

        using var restarted = HeadlessHost.Start(dataFolder: saved);
        // Open takes the level to start on as arguments, so the stored indices are handed on to
        // it.
        var run = EndScreenRun.Open(restarted, aLevelIndex: EndScreenRun.Stored.levelIndex, aDisplayLevel: EndScreenRun.Stored.displayLevelIndex);

        Assert.Equal((1, 2, 50), (EndScreenRun.Stored.levelIndex, EndScreenRun.Stored.displayLevelIndex, EndScreenRun.Stored.coins));
        Assert.Equal(SampleLevels.Ridge, run.Levels.LastScene);
        Directory.Delete(saved, recursive: true);
    }

    [Fact]
    public void A_video_earned_on_one_level_does_not_multiply_the_next_ones_no_thanks()
    {
        Open();
        View.roller!.factors = [new FactorItem(80f, 3f)];
        _run.WaitForRewardedVideo();
        Screen.Show();
        Host.StepSeconds(0.5f);
        _run.Tap("Claim Button");
        _run.WatchAd();
        _run.WaitForLobby();
        Assert.Equal(150, EndScreenRun.Stored.coins);

        // The second level must add the plain 50 to the 150. Had the factor of 3 carried over, the
        // total would be 300.
        CompleteWithNoThanks();
        Assert.Equal(200, EndScreenRun.Stored.coins);
    }

    /// <summary>
    /// Starts the run and hooks the counters to its coin controller. Call it before touching
    /// Screen, View or InGame, and set LocalServiceOptions.AdMode before it, as the tests here do.
    /// </summary>
    private void Open(string? aRemoteConfig = null, int aLevelIndex = 0, int aDisplayLevel = 1)
    {
        _run = EndScreenRun.Open(Host, aRemoteConfig, aLevelIndex, aDisplayLevel);
        var coins = _run.Menu.Get<FlyingCoinsController>()!;
        coins.EventCoinSpawn += () => _spawned++;
        coins.EventCoinCollect += () => _collected++;
    }

    /// <summary>
    /// Finishes the current level with the plain reward and returns in the lobby. The 3.2 seconds
    /// carry it past the three-second delay of the No Thanks button.
    /// </summary>
    private void CompleteWithNoThanks()
    {
        Screen.Show();
        Host.StepSeconds(3.2f);
        _run.Tap("No Thanks Button");
        _run.WaitForLobby();
    }

    /// <summary>
    /// Loads the save, changes the coins alone and writes it back, so the other saved values stay
    /// as they were. The tests call it between Open and Show.
    /// </summary>
    private static void StoreCoins(int aCoins)
    {
        var saveBox = SaveBoxLoader.Load();
        saveBox.coins = aCoins;
        SaveBoxLoader.Write(saveBox);
    }
}
