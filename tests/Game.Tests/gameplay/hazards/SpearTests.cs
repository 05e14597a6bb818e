/*
 * Checks the life of a spear: held ready, thrown, stuck in the mammoth or put away, and taken up
 * again. ActivateSpear followed by one step gives a ReadySpear, which a test keeps before
 * pressing, as the thrower moves on to another one after a throw. A finger that stays down throws
 * again after every reload, so tests that need a single spear press, step once and release. Throws
 * are counted by the sound they play.
 */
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

    private int Thrown() => _run.Host.Sounds.Played.Count(static sound => sound.Clip == RunnerSounds.Throw);

    /// <summary>
    /// Inactive objects are included because the thrower is hidden outside the fight. Single also
    /// fails if a level holds more than one.
    /// </summary>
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
        // Measured in mid-flight, between two later moments, so the time before the release does
        // not count: 3.5 units in 0.1 seconds is a speed of 35.
        var from = first.Transform.Position;
        _run.Host.StepSeconds(0.1f);

        Assert.True(first.fly);
        Assert.Equal(3.5f, Vector3.Distance(from, first.Transform.Position), 1);
        Assert.Equal(1, _run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Throw));

        // This makes 0.6 seconds of holding, past the default reload of half a second but short of
        // a second one, hence exactly two throws.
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
        // The middle of the element, so the press surely falls on it whatever its size.
        var onPanel = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));

        _run.Host.Press(onPanel);
        _run.Host.StepSeconds(1f);
        _run.Host.Release(onPanel);
        _run.Host.Step();
        Assert.Equal(0, _run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Throw));

        // With the panel hidden, a new press on the world must throw, which shows that the earlier
        // silence came from the panel and not from a thrower that was not working.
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
        // Released after one frame, well within the reload, so that exactly one spear flies and
        // one hit can be expected.
        _run.Host.Release(Vector2.Zero);
        _run.Host.StepSeconds(1.5f);

        Assert.False(spear.fly);
        // The spear becomes a child of the body, and so moves along with the mammoth from then on.
        Assert.Same(_run.Mammoth.Transform.Find(MammothModel.BodyPath), spear.Transform.Parent);
        Assert.Equal(1, _run.Mammoth.Hits);
        Assert.Contains(_run.Host.Sounds.Played, sound => sound.Clip == RunnerSounds.Hit);
    }

    [Fact]
    public void A_missed_spear_passes_through_what_it_meets_and_is_put_away_far_off()
    {
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        var spear = Thrower.ReadySpear!;

        // A point near the edge of the screen, away from the mammoth, so the spear misses.
        _run.Host.Press(new Vector2(20f, 900f));
        _run.Host.Step();
        _run.Host.Release(Vector2.Zero);
        // The time needed to fly MaxFlight at the spear's own speed, with 0.2 seconds to spare for
        // the spear to be put away.
        _run.Host.StepSeconds((Spear.MaxFlight / spear.speed) + 0.2f);

        Assert.False(spear.SceneObject.ActiveSelf);
        Assert.False(spear.fly);
        Assert.Equal(0, _run.Mammoth.Hits);
    }

    // The spears are made with the level: a throw makes none, and once every one has flown the
    // first comes back to the hand, wherever it was.
    [Fact]
    public void Throws_take_the_levels_spears_in_turn_and_make_none()
    {
        _run.Finish.ActivateSpear();
        // Held where it stands, so the fight lasts as long as the throws take.
        _run.Mammoth.Enabled = false;
        _run.Host.Step();
        // Spears not yet thrown may be inactive, so they are included; otherwise the count would
        // change as the throws go on.
        var spears = GameplayRun.All<Spear>(includeInactive: true);
        var first = Thrower.ReadySpear!;
        Assert.Equal(SpearThrower.SpearsFor(10, MammothEntry.DefaultReload, first.speed), spears.Count);

        _run.Host.Press(new Vector2(20f, 900f));
        // Holds the finger until as many throws as there are spears have been heard. The limit of
        // 1800 frames, 30 seconds, ends the loop if throwing stops early.
        for (var frame = 0; frame < 60 * 30 && Thrown() < spears.Count; frame++)
        {
            _run.Host.Step();
        }

        // Released before the last reload passes, so no further throw is made while the next spear
        // comes to the hand. That spear must be the first one again, back under the thrower and no
        // longer flying.
        _run.Host.Release(Vector2.Zero);
        _run.Host.StepSeconds(MammothEntry.DefaultReload + 0.1f);
        Assert.Equal(spears.Count, Thrown());
        Assert.Equal(spears.Count, GameplayRun.All<Spear>(includeInactive: true).Count);
        Assert.Same(first, Thrower.ReadySpear);
        Assert.Same(Thrower.Transform, first.Transform.Parent);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.False(first.fly);
    }
}
