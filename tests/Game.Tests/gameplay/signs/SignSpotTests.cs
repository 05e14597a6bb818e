/*
 * Checks where SignSpot.Find puts a sign before an entry at z 100 on a track 200 long. Each row of
 * Levels gives the obstacles and the expected position and side, which the theory compares as one
 * pair.
 */
namespace GameTests.Gameplay;

public sealed class SignSpotTests
{
    private const float Entry = 100f;

    /// <summary>
    /// The bridges are 9, 13.5 and 22.5 long (blocks times 1.5), and the sign is expected at 90, 78
    /// and 94. A plot flips the side, 1 to -1, and leaves z alone.
    /// </summary>
    public static TheoryData<string, LevelEntry[], float, float> Levels => new()
    {
        { "nothing in the way", [], Entry - NeedSignBuilder.Lead, 1f },
        { "a site's plot on the preferred side", [new SiteEntry { Z = 87f, Side = SiteSide.Right }], Entry - NeedSignBuilder.Lead, -1f },
        { "a site's plot on the other side", [new SiteEntry { Z = 87f, Side = SiteSide.Left }], Entry - NeedSignBuilder.Lead, 1f },
        { "a gap under the usual spot", [new BridgeEntry { Z = 80f, Blocks = 6, BlockLength = 1.5f }], Entry - 10f, 1f },
        { "a long gap just before", [new BridgeEntry { Z = 80f, Blocks = 9, BlockLength = 1.5f }], Entry - 22f, 1f },
        { "a gap too long to reach over", [new BridgeEntry { Z = 70f, Blocks = 15, BlockLength = 1.5f }], Entry - 6f, 1f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_sign_stands_on_solid_ground_clear_of_plots_as_near_the_usual_lead_as_it_can(string what, LevelEntry[] entries, float z, float side)
    {
        var level = new LevelData { Scene = what, TrackLength = 200f, Entries = entries };

        var spot = SignSpot.Find(level, Entry, preferredSide: 1f);

        Assert.Equal((z, side), spot);
    }
}
