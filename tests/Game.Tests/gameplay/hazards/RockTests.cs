/*
 * Checks what a rock does to the hero and what it leaves alone. Both tests build a level with one
 * rock at z 10 in the middle of the track, then step frames so that contact comes from the
 * simulation.
 */
using Engine;

namespace GameTests.Gameplay;

public sealed class RockTests
{
    [Fact]
    public void A_rock_crashes_the_hero_once_and_the_defeat_follows_a_second_later()
    {
        using var run = new GameplayRun("""{ "kind": "rock", "z": 10, "x": 0 }""");
        var crashes = 0;
        run.Player.StartGame();
        for (var frame = 0; frame < 90; frame++)
        {
            run.Host.Step();
            // The list keeps earlier sounds, so this is a running total and its last value reveals
            // a repeated crash.
            crashes = run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Crash);
        }

        Assert.Equal(1, crashes);
        Assert.False(run.Player.IsRunning);
        Assert.Equal(Player.RetiredTag, run.Hero.SceneObject.Tag);
        Assert.False(GameplayRun.Named("Rock").GetComponent<Collider>()!.Enabled);

        run.Host.StepSeconds(1f);
        Assert.True(GameplayRun.IsShown("Defeat Screen"));
    }

    [Fact]
    public void A_rock_ignores_the_mammoth()
    {
        using var run = new GameplayRun("""{ "kind": "rock", "z": 10, "x": 0 }""");
        var rock = GameplayRun.Named("Rock");

        // Without a parent, the mammoth can be held at the rock's own position, where a reaction
        // to it would switch the rock's collider off.
        run.Mammoth.Transform.SetParent(null);
        run.Mammoth.Transform.Position = rock.Transform.Position;
        run.Host.StepFrames(5);

        Assert.True(rock.GetComponent<Collider>()!.Enabled);
        Assert.Equal(Player.HeroTag, run.Hero.SceneObject.Tag);
    }
}
