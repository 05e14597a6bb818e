/*
 * Plays the sample level through its triggers and follows the results into the menu: damage, game
 * over, goal, gems, steering, progress and the health bar. The tests call OnTriggerEnter directly
 * with a chosen collider, so no contact has to be steered into. Stepping the host then runs the
 * delayed sequences, and screens are checked just before and just after they are due. The stored
 * leadboard place is read beforehand, because wins and losses are measured against it.
 */
using System.Numerics;
using Engine;
using GameTests.App;
using Vornex;

namespace GameTests.Gameplay.Sample;

public sealed class SampleLevelTests : HeadlessTest
{
    private readonly EndScreenRun _run;

    public SampleLevelTests() => _run = EndScreenRun.Open(Host);

    /// <summary>
    /// Searched anew on each use, so it follows whatever scene is loaded.
    /// </summary>
    private static PlayerMovement Player => SceneObject.FindObjectOfType<PlayerMovement>()!;

    private static Collider PlayerCollider => Player.GetComponent<Collider>()!;

    private static GameOverTrigger Spikes => SceneObject.FindObjectOfType<GameOverTrigger>()!;

    private static LevelCompleteTrigger Goal => SceneObject.FindObjectOfType<LevelCompleteTrigger>()!;

    private static GemTrigger Gem => SceneObject.FindObjectOfType<GemTrigger>()!;

    [Fact]
    public void Each_contact_takes_25_and_the_one_that_empties_the_health_runs_the_game_over_once()
    {
        var place = EndScreenRun.Stored.leadboardPlace;
        // 30 falls to 5 and then to -20, as health is not held at zero.
        Player.Health = 30f;

        Spikes.OnTriggerEnter(PlayerCollider);
        Host.StepSeconds(1.5f);
        Assert.Equal(5f, Player.Health);
        Assert.False(_run.Menu.Get<LeadboardController>()!.IsShown);
        Assert.True(_run.Menu.Get<TouchStickController>()!.IsEnabled);

        Spikes.OnTriggerEnter(PlayerCollider);
        // The same contact again, with the health already gone: a second deduction would show as
        // -45.
        Spikes.OnTriggerEnter(PlayerCollider);
        Host.Step();
        Assert.Equal(-20f, Player.Health);
        Assert.Equal(SampleSequences.OopsNotice, _run.Menu.Get<PopupNotifyController>()!.View!.description!.Text);
        Assert.False(_run.Menu.Get<TouchStickController>()!.IsEnabled);
        Assert.False(_run.Menu.Get<InGameController>()!.IsRestartShown);
        // The leadboard is due between about 1.1 and 1.3 seconds after the last contact, and the
        // two checks enclose that moment.
        Host.StepSeconds(1.1f);
        Assert.False(_run.Menu.Get<LeadboardController>()!.IsShown);
        Host.StepSeconds(0.2f);
        Assert.True(_run.Menu.Get<LeadboardController>()!.IsShown);
        // A loss lowers the stored place by 3 to 10.
        Assert.InRange(EndScreenRun.Stored.leadboardPlace, place - 10, place - 3);

        // Reaching the goal after the game over must not turn the loss into a win, so the screen
        // behind Next is still the game over and not the debriefing.
        Goal.OnTriggerEnter(PlayerCollider);
        Host.StepSeconds(5f);
        _run.Tap("Leadboard Next Button");
        Host.StepSeconds(0.5f);
        Assert.True(_run.Menu.Get<GameOverController>()!.IsShown);
        Assert.False(_run.Menu.Get<DebriefingController>()!.IsShown);
    }

    [Fact]
    public void The_goal_answers_only_the_player_once_and_no_damage_counts_after_it()
    {
        var place = EndScreenRun.Stored.leadboardPlace;
        // Any collider that is not the player's will do, and the gem's is at hand.
        Goal.OnTriggerEnter(Gem.GetComponent<Collider>()!);
        Host.StepSeconds(0.5f);
        Assert.False(_run.Menu.Get<LeadboardController>()!.IsShown);

        Goal.OnTriggerEnter(PlayerCollider);
        Goal.OnTriggerEnter(PlayerCollider);
        // The goal has already been reached, so this contact must not cost the usual 25.
        Spikes.OnTriggerEnter(PlayerCollider);
        Host.StepSeconds(0.2f);
        Assert.False(_run.Menu.Get<LeadboardController>()!.IsShown);
        Host.StepSeconds(0.1f);
        Assert.True(_run.Menu.Get<LeadboardController>()!.IsShown);
        // A win raises the place by 3 to 10, the mirror of a loss.
        Assert.InRange(EndScreenRun.Stored.leadboardPlace, place + 3, place + 10);
        Assert.Equal(PlayerMovement.MaxHealth, Player.Health);

        Host.StepSeconds(5f);
        _run.Tap("Leadboard Next Button");
        Host.StepSeconds(0.5f);
        Assert.True(_run.Menu.Get<DebriefingController>()!.IsShown);
    }

    [Fact]
    public void Damage_volumes_ignore_what_is_not_the_player_and_a_gem_sends_up_a_coin_label_and_goes()
    {
        Spikes.OnTriggerEnter(Gem.GetComponent<Collider>()!);
        Assert.Equal(PlayerMovement.MaxHealth, Player.Health);

        // Held in a variable so that the check after the pick-up looks at this gem without
        // searching again.
        var gem = Gem;
        gem.OnTriggerEnter(PlayerCollider);
        Host.Step();

        Assert.False(gem.SceneObject.ActiveSelf);
        var label = Assert.Single(_run.Menu.Get<FlyingLabelsController>()!.Labels, static l => !l.IsFree);
        Assert.Equal(nameof(LabelKind.Coin), label.kind);
        Assert.Equal(1f, label.Value);
        // The label shows the coin, but picking up the gem has not added it to the stored total.
        Assert.Equal(0, EndScreenRun.Stored.coins);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(80f)]
    public void The_stick_drives_the_player_at_its_speed_along_the_ground_however_the_camera_looks_down(float aPitch)
    {
        // The camera's own script is switched off so that it cannot overwrite the pitch set next.
        Camera.Main!.SceneObject.GetComponent<SampleCamera>()!.Enabled = false;
        Camera.Main.Transform.EulerAngles = new Vector3(aPitch, 0f, 0f);
        Host.PressKey(Key.Up);
        Host.StepSeconds(0.5f);

        var velocity = Player.GetComponent<RigidBody>()!.Velocity;
        // At a pitch of 80 degrees only cos 80 = 0.17 of the view direction lies along the ground.
        // Used as it is, that would give about 0.49, so the direction must be flattened and
        // brought back to full length to reach 2.8.
        Assert.Equal(2.8f, velocity.Z, 3);
        Assert.Equal(0f, velocity.Y, 3);
        Assert.True(Player.Progress > 0f);
        Host.ReleaseKey(Key.Up);
    }

    [Fact]
    public void Progress_runs_from_0_at_the_start_to_1_at_the_goal_and_is_0_when_the_goal_is_the_start()
    {
        // Kept in a variable, because a second PlayerMovement is added below and a search by type
        // could then find either.
        var player = Player;
        Assert.Equal(0f, player.Progress, 2);
        player.Transform.Position = player.target!.Position;
        Assert.Equal(1f, player.Progress, 3);
        var still = new SceneObject("Still").AddComponent<PlayerMovement>();
        // Start and goal coincide, so the whole distance is zero and a plain division would give 0
        // / 0, which is NaN.
        still.target = still.Transform;
        Host.Step();

        Assert.Equal(0f, still.Progress);
        Assert.False(float.IsNaN(still.Progress));
    }

    [Fact]
    public void The_players_bar_shows_its_share_of_full_health()
    {
        Player.Health = 50f;
        Host.Step();

        var bars = _run.Menu.Get<HealthBarController>()!.View!.Bars;
        // 50 of a full health of 100 is a share of 0.5. The bar is picked by kind, and Single
        // demands that the player has just one.
        Assert.Equal(0.5f, bars.Single(static b => b.Kind == HealthBarKind.Player).Value);
    }
}
