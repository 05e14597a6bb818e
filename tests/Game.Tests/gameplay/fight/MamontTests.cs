/*
 * Checks the mammoth's course through the fight: charging, roaring and dying. ActivateSpear starts
 * the charge and GetHit drives the changes, while stepping the host lets a roar run out. No health
 * is given here, and the mammoth then falls on its tenth hit. State reads the animator, so the
 * tests compare the clip being played with the flags on the mammoth itself.
 */
using Engine;

namespace GameTests.Gameplay;

public sealed class MamontTests : IDisposable
{
    private readonly GameplayRun _run = new(mammoth: """{ "distance": 60 }""", trackLength: 200f);

    public void Dispose() => _run.Dispose();

    private Mamont Mammoth => _run.Mammoth;

    private string State => Mammoth.GetComponent<Animator>()!.GetCurrentStateInfo().Name;

    [Fact]
    public void The_charge_moves_the_mammoth_towards_the_finish_at_five_units_a_second()
    {
        var z = Mammoth.Transform.Position.Z;

        _run.Finish.ActivateSpear();
        _run.Host.StepSeconds(1f);

        // The charge runs towards lower z, as the mammoth starts beyond the finish and comes back
        // to it.
        Assert.Equal(z - 5f, Mammoth.Transform.Position.Z, 1);
        Assert.Equal(MammothClips.Go, State);
        Assert.True(GameplayRun.IsShown("Spear Thrower"));
    }

    [Fact]
    public void Every_second_hit_stops_it_for_a_roar_and_a_hit_during_the_roar_only_counts()
    {
        _run.Finish.ActivateSpear();
        Mammoth.GetHit();
        Assert.True(Mammoth.IsMoving);

        Mammoth.GetHit();
        _run.Host.StepSeconds(1f);
        Assert.True(Mammoth.IsRoaring);
        Assert.False(Mammoth.IsMoving);
        Assert.Equal(MammothClips.Roar, State);
        Assert.Contains(_run.Host.Sounds.Played, sound => sound.Clip == RunnerSounds.Roar);

        // The third hit falls inside the roar. It raises the count to 3 but neither ends nor
        // prolongs the roar, which is over 2.5 seconds after it began.
        Mammoth.GetHit();
        _run.Host.StepSeconds(1.5f);
        Assert.False(Mammoth.IsRoaring);
        Assert.True(Mammoth.IsMoving);
        Assert.Equal(3, Mammoth.Hits);

        Mammoth.GetHit();
        Assert.True(Mammoth.IsRoaring);

        // Hit 6 lands during the roar of hit 4: no second roar, and the first ends on time.
        _run.Host.StepSeconds(1f);
        // Hits 5 and 6. The sixth is even and would roar by the usual rule, but the roar of hit 4
        // is still going on.
        Mammoth.GetHit();
        Mammoth.GetHit();
        _run.Host.StepSeconds(1.5f);
        Assert.Equal(2, _run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Roar));
        Assert.True(Mammoth.IsMoving);
        Assert.Equal(MammothClips.Go, State);
    }

    [Fact]
    public void Hit_ten_brings_it_down_and_wins_and_later_hits_are_ignored()
    {
        _run.FightAndHit(10);

        _run.Host.StepSeconds(0.5f);
        var z = Mammoth.Transform.Position.Z;
        // A further hit and both ways into the charge are tried on the dead mammoth; the count
        // must stay at 10 and its position must not change.
        Mammoth.GetHit();
        _run.Finish.ActivateSpear();
        Mammoth.OnSpearModeEnter();
        _run.Host.StepSeconds(1f);

        Assert.True(Mammoth.IsDead);
        Assert.Equal(10, Mammoth.Hits);
        Assert.Equal(z, Mammoth.Transform.Position.Z);
        Assert.Equal(MammothClips.Die, State);
        Assert.True(GameplayRun.IsShown("Win Screen"));
        Assert.False(GameplayRun.IsShown("Spear Thrower"));
    }
}
