/*
 * Checks the time between the mammoth's last hit and the win, during which Time.TimeScale is
 * lowered. With a health of 3 the third hit kills. Time.TimeScale is shared by the whole game, so
 * the tests also check who may change it: a pause must hold, and destroying the mammoth must
 * restore full speed.
 */
using Engine;

namespace GameTests.Gameplay;

public sealed class MammothFallTests : IDisposable
{
    private readonly GameplayRun _run = new(mammoth: """{ "distance": 60, "health": 3 }""", trackLength: 200f);

    public void Dispose() => _run.Dispose();

    private Mamont Mammoth => _run.Mammoth;

    [Fact]
    public void The_last_hit_slows_time_for_the_fall_and_the_win_comes_a_little_over_a_second_later()
    {
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        // No frame passes between the hits, so the third lands during the roar set off by the
        // second and must still kill.
        for (var hit = 0; hit < 3; hit++)
        {
            Mammoth.GetHit();
        }

        Assert.Equal(Mamont.SlowMotionScale, Time.TimeScale);
        Assert.Equal(MammothClips.Die, Mammoth.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        Assert.False(GameplayRun.IsShown("Spear Thrower"));

        var frames = 0;
        var slowFrames = 0;
        // Counts host frames rather than game time, since game time is itself slowed here. The
        // limit ends the loop if no win comes.
        while (!GameplayRun.IsShown("Win Screen") && frames < 600)
        {
            _run.Host.Step();
            frames++;
            slowFrames += Time.TimeScale < 1f ? 1 : 0;
        }

        Assert.InRange(frames * HeadlessHost.DefaultFrameTime, Mamont.WinDelay - 0.05f, Mamont.WinDelay + 0.05f);
        Assert.InRange(slowFrames * HeadlessHost.DefaultFrameTime, Mamont.SlowMotionTime - 0.05f, Mamont.SlowMotionTime + 0.05f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(_run.Host.Sounds.Played, sound => sound.Clip == RunnerSounds.Win);
    }

    [Fact]
    public void A_pause_during_the_fall_holds_it_and_is_not_undone_by_the_slow_motion_ending()
    {
        _run.FightAndHit(3);

        _run.Host.StepSeconds(0.1f);
        // The pause ends by restoring this value, not 1, so the slow motion goes on from where it
        // was held.
        var slowed = Time.TimeScale;
        Time.TimeScale = 0f;
        _run.Host.StepSeconds(3f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.False(GameplayRun.IsShown("Win Screen"));

        Time.TimeScale = slowed;
        _run.Host.StepSeconds(Mamont.WinDelay);
        Assert.True(GameplayRun.IsShown("Win Screen"));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_level_left_in_the_slow_motion_leaves_time_running_at_full_speed()
    {
        _run.FightAndHit(3);

        _run.Host.Step();
        SceneObject.Destroy(Mammoth.SceneObject);
        // Destruction takes effect within a step, after which the speed must be back to 1.
        _run.Host.Step();

        Assert.Equal(1f, Time.TimeScale);
    }
}
