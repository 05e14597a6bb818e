/*
 * Checks spear throwing from the finger on the screen to a hit or a miss. The constructor sets the
 * view from the finish, because aim points are worked out through the camera. The tests activate
 * the spear and step once before they read ReadySpear, then press, step and look at that same
 * spear.
 */
using System.Numerics;

namespace GameTests.Gameplay;

public sealed class SpearTests : IDisposable
{
    private readonly GameplayRun _run = new(mammoth: """{ "distance": 40 }""", trackLength: 200f);

    public SpearTests() => _run.ViewFromFinish();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Inactive objects are searched too, and Single fails unless there is exactly one thrower.
    /// </summary>
    private SpearThrower Thrower => GameplayRun.All<SpearThrower>(includeInactive: true).Single();

    [Fact]
    public void A_held_finger_throws_once_per_reload_towards_the_point_under_it()
    {
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        // Kept before the press, because a throw replaces ReadySpear with another spear.
        var first = Thrower.ReadySpear!;
        var aim = GameplayRun.OnScreen(_run.Mammoth.Transform.Position + new Vector3(0f, 2f, 0f));

        _run.Host.Press(aim);
        _run.Host.StepSeconds(0.2f);
        var from = first.Transform.Position;
        _run.Host.StepSeconds(0.1f);

        Assert.True(first.fly);
        // 3.5 units in 0.1 seconds means a flight speed of about 35 units a second.
        Assert.Equal(3.5f, Vector3.Distance(from, first.Transform.Position), 1);
        Assert.Equal(1, _run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Throw));

        // The finger has now been down for 0.6 seconds, long enough for a second throw but not a
        // third.
        _run.Host.StepSeconds(0.3f);
        Assert.Equal(2, _run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Throw));
        Assert.NotSame(first, Thrower.ReadySpear);
    }

    [Fact]
    public void A_spear_sticks_in_the_mammoth_and_counts_a_hit()
    {
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        var spear = Thrower.ReadySpear!;

        _run.Host.Press(GameplayRun.OnScreen(_run.Mammoth.Transform.Position + new Vector3(0f, 2f, 0f)));
        _run.Host.Step();
        // Letting go after one frame keeps it to a single throw, so one hit is expected.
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
        // Distance over speed gives the longest flight time, and 0.2 seconds are added as a
        // margin.
        _run.Host.StepSeconds((Spear.MaxFlight / spear.speed) + 0.2f);

        Assert.True(spear.IsDestroyed);
        Assert.Equal(0, _run.Mammoth.Hits);
    }
}
