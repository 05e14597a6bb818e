/*
 * Plays the shell from start-up through a lost run, a restart and a won run to the next level,
 * using only touches and taps. The single test is one long chain: each stage starts from the
 * screen, player position and save that the stage before left behind, so steps cannot be moved or
 * dropped alone. TouchStick puts the finger down, Steer drags it until a position is reached, and
 * LiftFinger releases it before buttons are tapped. Progress is checked through the menu's
 * controllers, the log and the stored save.
 */
using System.Numerics;
using Content;
using Engine;
using Vornex;

namespace GameTests.App.Flow;

/// <summary>The shell played end to end as a player would: fingers on the stick and taps on the buttons.</summary>
public sealed class ShellFlowTests : HeadlessTest
{
    /// <summary>
    /// How far, in screen units, the finger is dragged from where it touched down; Steer multiplies
    /// a unit direction by it.
    /// </summary>
    private const float StickReach = 100f;

    /// <summary>
    /// Set by the test's first statement; Menu and the helpers that wait cannot be used before
    /// that.
    /// </summary>
    private ShellSession _session = null!;
    /// <summary>
    /// The point where the finger touched down. Steer measures from it and returns to it, and
    /// LiftFinger releases there.
    /// </summary>
    private Vector2 _finger;

    private Menu Menu => _session.Menu;

    private static PlayerMovement Player => SceneObject.FindObjectOfType<PlayerMovement>()!;

    private static LevelManager Levels => SceneObject.FindObjectOfType<Vornex.Game>()!.LevelManager!;

    [Fact]
    public void Start_up_lobby_a_lost_run_a_restart_a_won_run_the_leaderboard_the_reward_and_the_next_level()
    {
        _session = ShellSession.Open(Host);
        Assert.Equal(SampleLevels.Meadow, Levels.LastScene);
        Assert.Equal("Level 1", Menu.Get<LobbyController>()!.View!.lblLevel!.Text);
        // Read before the run, because the result is checked as a change from this place.
        var place = SaveBoxLoader.Load().leadboardPlace;

        // The first touch starts the run; the finger then steers: right, up past two gems, left under the first spikes.
        TouchStick();
        Assert.False(Menu.Get<LobbyController>()!.IsShown);
        Assert.True(Menu.Get<InGameController>()!.IsRestartShown);
        Assert.Contains(Logged.Lines, static l => l.Contains("Sent LevelStart", StringComparison.Ordinal));
        Steer(new Vector2(1f, 0f), static () => Player.Transform.Position.X >= 1.5f);
        Steer(new Vector2(0f, 1f), static () => Player.Transform.Position.Z >= 7.6f);
        // Counted right after the gems are taken, while their labels are still in flight; a label
        // that has finished is free again.
        var labels = Menu.Get<FlyingLabelsController>()!.Labels.Count(static l => !l.IsFree);
        Assert.Equal(2, GemsTaken());
        Assert.True(labels >= 1, "The gems sent up no label.");
        Steer(new Vector2(-1f, 0f), static () => Player.Transform.Position.X <= -1.3f);

        // Up and down over the spikes: four contacts of 25 empty the health.
        for (var pass = 0; pass < 4 && !Player.IsRunOver; pass++)
        {
            // Even passes go up to z 10.3, odd ones back down to 7.6. Both the loop and the
            // steering also stop once the run is over, since the player then no longer reaches the
            // target.
            var up = pass % 2 == 0;
            Steer(new Vector2(0f, up ? 1f : -1f), () => Player.IsRunOver || (up ? Player.Transform.Position.Z >= 10.3f : Player.Transform.Position.Z <= 7.6f));
        }

        Assert.True(Player.IsRunOver);
        Assert.Equal(0f, Player.Health);
        LiftFinger();
        _session.StepUntil(() => Menu.Get<LeadboardController>()!.IsShown);
        // A loss takes 3 to 10 off the stored place: from 50, for example, it lands between 40 and
        // 47. The win further down adds as much.
        Assert.InRange(SaveBoxLoader.Load().leadboardPlace, place - 10, place - 3);
        PressNextOnTheLeaderboard();
        _session.StepUntil(() => Menu.Get<GameOverController>()!.IsShown);
        Assert.Contains(Logged.Lines, static l => l.Contains("Sent LevelFailed", StringComparison.Ordinal));
        Host.StepSeconds(2.3f);
        Tap("Game Over Restart Button");
        WaitForLobby();
        Assert.Equal(SampleLevels.Meadow, Levels.LastScene);
        // Read again, because the lost run has moved the place.
        place = SaveBoxLoader.Load().leadboardPlace;

        // The second run goes round both blocks of spikes and through the goal.
        TouchStick();
        Steer(new Vector2(1f, 0f), static () => Player.Transform.Position.X >= 1.5f);
        Steer(new Vector2(0f, 1f), static () => Player.Transform.Position.Z >= 13f);
        Steer(new Vector2(-1f, 0f), static () => Player.Transform.Position.X <= -1.6f);
        Steer(new Vector2(0f, 1f), static () => Player.Transform.Position.Z >= 20.5f);
        Steer(new Vector2(1f, 0f), static () => Player.Transform.Position.X >= 0f);
        Steer(new Vector2(0f, 1f), static () => Player.IsRunOver);
        Assert.Equal(PlayerMovement.MaxHealth, Player.Health);
        LiftFinger();
        _session.StepUntil(() => Menu.Get<LeadboardController>()!.IsShown);
        Assert.InRange(SaveBoxLoader.Load().leadboardPlace, place + 3, place + 10);
        PressNextOnTheLeaderboard();
        _session.StepUntil(() => Menu.Get<DebriefingController>()!.IsShown);

        // The level's end stored the base reward and the next level with the new place.
        Assert.Equal((50, 1, 2), (SaveBoxLoader.Load().coins, SaveBoxLoader.Load().levelIndex, SaveBoxLoader.Load().displayLevelIndex));

        var collected = 0;
        // Subscribed before the button is tapped, so that no coin of the flight is missed.
        Menu.Get<FlyingCoinsController>()!.EventCoinCollect += () => collected++;
        Host.StepSeconds(3.2f);
        Tap("No Thanks Button");
        // Repeats the check from before the tap: declining the extra reward must neither pay the
        // 50 coins again nor advance the level twice.
        Assert.Equal((50, 1, 2), (SaveBoxLoader.Load().coins, SaveBoxLoader.Load().levelIndex, SaveBoxLoader.Load().displayLevelIndex));
        WaitForLobby();

        Assert.Equal(5, collected);
        Assert.Equal(50f, Menu.Get<InGameController>()!.Cash);
        Assert.Equal(SampleLevels.Ridge, Levels.LastScene);
        Assert.Equal("Level 2", Menu.Get<LobbyController>()!.View!.lblLevel!.Text);
        Assert.Empty(Logged.Errors);
    }

    /// <summary>
    /// A taken gem stays in the scene, switched off. The search therefore has to include inactive
    /// objects, or the count would be zero.
    /// </summary>
    private static int GemsTaken()
    {
        var gems = new List<GemTrigger>();
        SceneObject.FindObjectsOfType(gems, true);
        return gems.Count(static g => !g.SceneObject.ActiveSelf);
    }

    private void TouchStick()
    {
        _finger = ShellSession.StickArea;
        Host.Press(_finger);
        Host.StepSeconds(0.3f);
    }

    /// <summary>Holds the finger off the stick's centre towards <paramref name="aDirection"/> until <paramref name="aUntil"/> holds.</summary>
    private void Steer(Vector2 aDirection, Func<bool> aUntil)
    {
        Host.Drag(_finger + (aDirection * StickReach));
        // At most 1200 frames, so a player stuck at a wall fails the test with the state in the
        // message below and does not hang it.
        for (var i = 0; i < 1200 && !aUntil(); i++)
        {
            Host.Step();
        }

        var stick = Menu.Get<TouchStickController>()!;
        Assert.True(aUntil(), $"Steering stalled: player at {Player.Transform.Position}, stick {stick.Direction}, enabled {stick.IsEnabled}, touched {stick.IsTouched}.");
        // Brings the finger back to the centre without lifting it, so the player is not driven on
        // between two legs.
        Host.Drag(_finger);
        Host.Step();
    }

    private void LiftFinger()
    {
        Host.Release(_finger);
        Host.Step();
    }

    private void PressNextOnTheLeaderboard()
    {
        // The Next button appears some time after the board itself, so its own object is awaited
        // before the tap.
        _session.StepUntil(() => Menu.Get<LeadboardController>()!.View!.btnNext!.SceneObject.ActiveSelf, 8f);
        Host.StepSeconds(0.3f);
        Tap("Leadboard Next Button");
    }

    private void Tap(string aName)
    {
        // One frame runs before the widget's point is looked up, so the tap aims at where the
        // widget stands now.
        Host.Step();
        Host.Tap(WidgetScreen.PointOf(aName));
    }

    /// <summary>
    /// The lobby must be seen hidden first, so that the second wait ends on one shown afterwards.
    /// The transition has to be gone as well, or the test would go on while it still covers the
    /// screen.
    /// </summary>
    private void WaitForLobby()
    {
        _session.StepUntil(() => !Menu.Get<LobbyController>()!.IsShown, 2f);
        _session.StepUntil(() => Menu.Get<LobbyController>()!.IsShown && !Menu.Get<TransitionController>()!.View!.Active, 15f);
    }
}
