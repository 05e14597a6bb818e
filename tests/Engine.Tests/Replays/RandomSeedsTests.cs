/*
 * Checks that preset seeds win over the seeds that sources offer, whether a source claims before
 * or after the preset.
 */
namespace Engine.Tests.Replays;

public sealed class RandomSeedsTests : HeadlessTest
{
    [Fact]
    public void After_a_reset_a_source_gets_its_reset_seed_and_a_playback_hands_out_the_recorded_ones()
    {
        var reseeded = new List<int>();
        var claimed = new List<(string, int)>();
        RandomSeeds.Claimed += (source, seed) => claimed.Add((source, seed));

        var first = RandomSeeds.Claim("dice", 42, reseeded.Add);
        // "dice" has already claimed, so its callback receives 7, without a second Claimed event;
        // "cards" claims later and gets 9 instead of its own 1.
        RandomSeeds.Preset(new Dictionary<string, int> { ["dice"] = 7, ["cards"] = 9 });
        var later = RandomSeeds.Claim("cards", 1, _ => { });

        Assert.Equal((42, 9), (first, later));
        Assert.Equal([7], reseeded);
        Assert.Equal([("dice", 42), ("cards", 9)], claimed);
        Assert.Equal(new Dictionary<string, int> { ["dice"] = 7, ["cards"] = 9 }, RandomSeeds.Current);
    }
}
