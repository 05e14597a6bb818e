/*
 * Reads the loop's raw samples without playing them; the jump from the last sample back to the
 * first may be no larger than the largest step between neighbours, so the wrap stays within the
 * loop's own movement.
 */
using Content;

namespace GameTests.Content;

public sealed class GameMusicTests
{
    [Fact]
    public void The_music_is_a_quiet_loop_whose_end_runs_into_its_start_without_a_click()
    {
        var samples = GameMusic.Loop.Samples;
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        Assert.InRange(GameMusic.Loop.Length, 15f, 30f);
        Assert.InRange(samples.ToArray().Max(MathF.Abs), 0.1f, 0.6f);
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, "the seam jumps more than any step inside the loop");
    }
}
