/*
 * Checks how the runner moves between waiting, running, building and the three ends of a run:
 * fall, crash and finish. xUnit makes a new instance of the class for every test, so each one has
 * its own RunnerRun, which Dispose ends. A test calls the player directly or taps the screen, then
 * steps the host to let time pass. Results are read from the player's position and from Hero.Calls
 * and Screens.Calls, which hold the names of the calls received, in order.
 */
using System.Numerics;

namespace GameTests.Gameplay;

public sealed class PlayerTests : IDisposable
{
    private readonly RunnerRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_runner_waits_for_the_first_touch_then_runs_forward_at_its_speed()
    {
        _run.Host.StepSeconds(0.5f);
        Assert.Equal(0f, _run.Player.Transform.Position.Z);

        _run.Host.Tap(new Vector2(270f, 800f));
        // Measured after the tap, so distance covered while the tap is handled does not count
        // towards the 10 units of the next second.
        var z = _run.Player.Transform.Position.Z;
        _run.Host.StepSeconds(1f);

        Assert.Equal(10f, _run.Player.Transform.Position.Z - z, 2);
        Assert.Equal(["OnStart"], _run.Hero.Calls);
        Assert.Equal(["OnGameStart"], _run.Screens.Calls);
    }

    [Theory]
    [InlineData("Crash")]
    [InlineData("OnFinish")]
    public void A_fall_after_the_run_has_ended_does_nothing(string ending)
    {
        _run.Player.StartGame();
        if (ending == "Crash")
        {
            _run.Player.Crash();
        }
        else
        {
            _run.Player.OnFinish();
        }

        // The fall comes after another ending, so the hero must not get a Fall call even once the
        // later steps have passed.
        _run.Player.Fall();
        _run.Host.StepSeconds(1.5f);

        Assert.False(_run.Player.IsRunning);
        Assert.DoesNotContain("Fall", _run.Hero.Calls);
        Assert.Equal(Player.RetiredTag, _run.HeroObject.Tag);
        Assert.False(_run.Controls.IsInputEnabled);
    }

    [Fact]
    public void A_crash_acts_even_before_the_run_and_shows_the_defeat_one_second_later()
    {
        // A second of game time, which the crash's slow motion stretches.
        var stretch = CrashJolt.SlowMotionTime * (1f - CrashJolt.SlowMotionScale);
        _run.Player.Crash();
        _run.Host.StepSeconds(0.95f + stretch);
        Assert.DoesNotContain("ShowLoose", _run.Screens.Calls);

        _run.Host.StepSeconds(0.1f);

        Assert.Equal(["Crash"], _run.Hero.Calls);
        Assert.Equal(["ShowLoose"], _run.Screens.Calls);
        Assert.Equal(Player.RetiredTag, _run.HeroObject.Tag);
    }

    [Fact]
    public void A_fall_while_running_stops_the_run_and_drops_the_hero_and_shows_the_defeat_once_the_pieces_are_down()
    {
        _run.Player.StartGame();
        _run.Player.Fall();
        var z = _run.Player.Transform.Position.Z;
        // Stops 0.05 seconds short of the delay; the next step ends 0.05 seconds past it, so a
        // defeat shown too early or too late fails.
        _run.Host.StepSeconds(Player.FallDefeatDelay - 0.05f);
        Assert.Equal(["OnGameStart"], _run.Screens.Calls);

        _run.Host.StepSeconds(0.1f);

        Assert.Equal(z, _run.Player.Transform.Position.Z);
        Assert.Equal(["OnStart", "Fall"], _run.Hero.Calls);
        Assert.Equal(["OnGameStart", "ShowLoose"], _run.Screens.Calls);
    }

    [Fact]
    public void The_finish_stops_the_run_and_brings_the_hero_to_the_centre_in_a_quarter_second()
    {
        _run.Player.StartGame();
        _run.HeroObject.Transform.LocalPosition = new Vector3(1.6f, 0f, 0f);

        _run.Player.OnFinish();
        _run.Host.StepSeconds(0.125f);
        // Halfway through, a linear slide from 1.6 would stand at 0.8. The range leaves room for
        // easing but rejects a jump straight to the centre.
        Assert.InRange(_run.HeroX, 0.4f, 0.9f);
        _run.Host.StepSeconds(0.125f);

        Assert.Equal(0f, _run.HeroX);
        Assert.Equal(["OnStart", "Idle"], _run.Hero.Calls);
    }

    [Fact]
    public void Building_holds_the_run_and_the_steering_until_it_is_finished()
    {
        _run.Player.StartGame();
        _run.Player.StartBuilding(new Vector3(-5f, 0f, 10f));
        // Taken after StartBuilding, so the check covers only the hold and not any move made on
        // entering it.
        var z = _run.Player.Transform.Position.Z;
        _run.Host.StepSeconds(0.5f);
        Assert.Equal(z, _run.Player.Transform.Position.Z);
        Assert.False(_run.Controls.IsInputEnabled);

        _run.Player.FinishBuilding();
        _run.Host.StepSeconds(0.5f);

        Assert.True(_run.Player.Transform.Position.Z > z);
        Assert.True(_run.Controls.IsInputEnabled);
        Assert.Equal(["OnStart", "StartBuilding", "StopBuilding"], _run.Hero.Calls);
    }

    [Fact]
    public void Items_are_counted_and_spent_through_the_hero()
    {
        _run.Player.PickWood();
        _run.Player.PickStone();
        _run.Player.SpendResource();

        // Two items picked, one of each kind, less one spent leaves one: both kinds go into the
        // same count.
        Assert.Equal(1, _run.Player.ResurcesCount());
    }

    [Fact]
    public void Taking_the_camera_switches_its_rig_off()
    {
        var camera = _run.Player.GetCamera();

        Assert.Same(_run.Camera.Transform, camera);
        Assert.False(_run.Camera.Enabled);
    }
}
