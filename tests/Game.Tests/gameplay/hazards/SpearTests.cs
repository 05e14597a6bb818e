using System.Numerics;

namespace GameTests.Gameplay;

public sealed class SpearTests : IDisposable
{
    private readonly GameplayRun _run = new(mammoth: """{ "distance": 40 }""", trackLength: 200f);

    // As at the finish: the view of the fight, and the stick out of the way of its taps.
    public SpearTests()
    {
        _run.ViewFromFinish();
        _run.Player.GetComponent<Controls>()!.ReleaseJoystick();
    }

    public void Dispose() => _run.Dispose();

    private SpearThrower Thrower => GameplayRun.All<SpearThrower>(includeInactive: true).Single();

    [Fact]
    public void A_held_finger_throws_once_per_reload_towards_the_point_under_it()
    {
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        var first = Thrower.ReadySpear!;
        var aim = GameplayRun.OnScreen(_run.Mammoth.Transform.Position + new Vector3(0f, 2f, 0f));

        _run.Host.Press(aim);
        _run.Host.StepSeconds(0.2f);
        var from = first.Transform.Position;
        _run.Host.StepSeconds(0.1f);

        Assert.True(first.fly);
        Assert.Equal(3.5f, Vector3.Distance(from, first.Transform.Position), 1);
        Assert.Equal(1, _run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Throw));

        _run.Host.StepSeconds(0.3f);
        Assert.Equal(2, _run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Throw));
        Assert.NotSame(first, Thrower.ReadySpear);
    }

    // A finger that went down on a shown panel or button belongs to it, however long it is held.
    [Theory]
    [InlineData("Crafting")]
    [InlineData("Craft")]
    public void A_finger_down_on_a_panel_throws_nothing_and_the_next_on_the_world_does(string element)
    {
        _run.Finish.ActivateSpear();
        _run.Screens.ShowCrafting();
        _run.Host.Step();
        var rect = GameplayRun.Named(element).GetComponent<Engine.Canvas.CanvasRect>()!.ScreenRect;
        var onPanel = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));

        _run.Host.Press(onPanel);
        _run.Host.StepSeconds(1f);
        _run.Host.Release(onPanel);
        _run.Host.Step();
        Assert.Equal(0, _run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Throw));

        GameplayRun.Named("Crafting").SetActive(false);
        _run.Host.Step();
        _run.Host.Press(GameplayRun.OnScreen(_run.Mammoth.Transform.Position + new Vector3(0f, 2f, 0f)));
        _run.Host.StepSeconds(0.1f);
        Assert.Equal(1, _run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Throw));
    }

    [Fact]
    public void A_spear_sticks_in_the_mammoth_and_counts_a_hit()
    {
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        var spear = Thrower.ReadySpear!;

        _run.Host.Press(GameplayRun.OnScreen(_run.Mammoth.Transform.Position + new Vector3(0f, 2f, 0f)));
        _run.Host.Step();
        _run.Host.Release(Vector2.Zero);
        _run.Host.StepSeconds(1.5f);

        Assert.False(spear.fly);
        Assert.Same(_run.Mammoth.Transform.Find(MammothModel.BodyPath), spear.Transform.Parent);
        Assert.Equal(1, _run.Mammoth.Hits);
        Assert.Contains(_run.Host.Sounds.Played, sound => sound.Clip == RunnerSounds.Hit);
    }

    [Fact]
    public void A_missed_spear_passes_through_what_it_meets_and_is_retired_far_away()
    {
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        var spear = Thrower.ReadySpear!;

        _run.Host.Press(new Vector2(20f, 900f));
        _run.Host.Step();
        _run.Host.Release(Vector2.Zero);
        _run.Host.StepSeconds((Spear.MaxFlight / spear.speed) + 0.2f);

        Assert.True(spear.IsDestroyed);
        Assert.Equal(0, _run.Mammoth.Hits);
    }
}
