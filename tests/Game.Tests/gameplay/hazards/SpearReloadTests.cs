/*
 * Checks that the reload time in the mammoth's entry sets the rate of throws while a finger is
 * held down, counting them by their sound.
 */
using System.Numerics;

namespace GameTests.Gameplay;

public sealed class SpearReloadTests
{
    // The level's mammoth sets how soon a held finger throws again; without it, half a second.
    [Theory]
    [InlineData("", 2.3f, 5)]
    [InlineData(""", "reload": 1.2""", 2.3f, 2)]
    [InlineData(""", "reload": 1.2""", 2.5f, 3)]
    [InlineData(""", "reload": 0.2""", 1f, 5)]
    public void A_held_finger_throws_once_per_reload_time_of_the_level_file(string reload, float seconds, int throws)
    {
        using var run = new GameplayRun(mammoth: $$"""{ "distance": 60{{reload}} }""", trackLength: 200f);
        run.ViewFromFinish();
        run.Finish.ActivateSpear();
        run.Host.Step();

        // Pressed and not released, so the number of throws depends on time alone.
        run.Host.Press(GameplayRun.OnScreen(run.Mammoth.Transform.Position + new Vector3(0f, 2f, 0f)));
        run.Host.StepSeconds(seconds);

        Assert.Equal(throws, run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Throw));
    }
}
