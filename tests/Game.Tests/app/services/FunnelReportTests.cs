/*
 * Tests how FunnelReport turns a sequence of analytics events into one row per level, and how
 * FunnelTable prints it. The events are built in memory by Lines and Bought as JSON elements, so
 * neither files nor a host are needed. Their order matters, because an ad carries no level and is
 * credited to the level last started in its session.
 */
using System.Text.Json;
using Vornex;

namespace GameTests.App.Services;

public sealed class FunnelReportTests
{
    [Fact]
    public void An_ad_counts_for_the_latest_level_started_before_it_in_its_own_session()
    {
        // Finishing a level does not close it for ads: the interstitial after LevelCompleted still
        // belongs to level 1. Session 2 opens with an ad before any start, and must not inherit
        // level 2 from session 1.
        var report = FunnelReport.FromLines(Lines(
            (1, "AdInterShow", null),
            (1, "LevelStart", "1"),
            (1, "AdRewardShow", null),
            (1, "LevelCompleted", "1"),
            (1, "AdInterShow", null),
            (1, "LevelStart", "2"),
            (1, "LevelFailed", "2"),
            (1, "AdRewardShow", null),
            (2, "AdRewardShow", null),
            (2, "LevelStart", "2"),
            (2, "LevelComplete", "2"),
            (2, "LevelStart", "10"),
            (2, "AdInterShow", null)));

        // After the level, the numbers are starts, completions, failures, skips, restarts, quits,
        // rewarded ads and interstitials. Level 2 gathers starts from both sessions, and
        // "LevelComplete" counts as a completion like "LevelCompleted". Rows follow the level's
        // number, as text order would put "10" before "2".
        Assert.Equal(
            [new FunnelRow("1", 1, 1, 0, 0, 0, 0, 1, 1), new FunnelRow("2", 2, 1, 1, 0, 0, 0, 1, 0), new FunnelRow("10", 1, 0, 0, 0, 0, 0, 0, 1)],
            report.Rows);
        Assert.Equal(2, report.Sessions);
        // The two are the opening ads of session 1 and session 2.
        Assert.Equal(2, report.AdsOutsideLevels);
    }

    [Fact]
    public void A_skip_a_restart_and_a_quit_each_have_a_column_apart_from_the_failure_before_the_skip()
    {
        var report = FunnelReport.FromLines(Lines(
            (1, "LevelStart", "4"),
            (1, "LevelRestarted", "4"),
            (1, "LevelStart", "4"),
            (1, "LevelFailed", "4"),
            (1, "LevelSkipped", "4"),
            (1, "LevelStart", "5"),
            (1, "LevelQuit", "5")));

        // Level 4 keeps both its failure and its skip, and the restart adds to its own column
        // besides the second start.
        Assert.Equal([new FunnelRow("4", 2, 0, 1, 1, 1, 0, 0, 0), new FunnelRow("5", 1, 0, 0, 0, 0, 1, 0, 0)], report.Rows);
    }

    [Fact]
    public void The_table_aligns_its_columns_and_adds_the_totals()
    {
        var report = FunnelReport.FromLines(Lines((1, "LevelStart", "1"), (1, "LevelStart", "1"), (1, "LevelCompleted", "1"), (1, "LevelStart", "12")));

        // Blank lines are dropped, so the indexes below count printed lines only.
        var table = FunnelTable.Format(report).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal("Level funnel of 1 session(s)", table[0]);
        Assert.Equal("Level  Starts  Completed  Failed  Skipped  Restarts  Quits  Completed %  Rewarded ads  Interstitials", table[1]);
        Assert.Equal("1           2          1       0        0         0      0         50.0             0              0", table[3]);
        Assert.Equal("12          1          0       0        0         0      0          0.0             0              0", table[4]);
        // The total's percentage comes from the summed counts, 1 of 3 or 33.3, and not from
        // averaging 50.0 and 0.0.
        Assert.Equal("Total       3          1       0        0         0      0         33.3             0              0", table[6]);
        Assert.All(table[1..7], line => Assert.Equal(table[1].Length, line.Length));
        Assert.Equal("Looks bought: 0", table[7]);
    }

    [Fact]
    public void Looks_bought_are_counted_by_look_the_most_bought_first_whatever_level_they_fall_in()
    {
        var lines = Lines((1, "LevelStart", "1"), (1, "LevelCompleted", "1")).Concat(
        [
            Bought(1, "moss"), Bought(1, "banner"), Bought(2, "banner"), Bought(2, "chief"),
        ]);

        var report = FunnelReport.FromLines(lines);

        // Purchases are added up across sessions. With one each, chief comes before moss although
        // moss was bought first, so ties go by name.
        Assert.Equal([("banner", 2), ("chief", 1), ("moss", 1)], report.LooksBought);
        Assert.Equal((1, 1), (report.Rows.Single().Starts, report.Rows.Single().Completions));
        Assert.Contains("Looks bought: 4 (banner 2, chief 1, moss 1)", FunnelTable.Format(report).Split('\n'));
    }

    /// <summary>
    /// Carries no level, so a purchase can be counted by its look alone.
    /// </summary>
    private static JsonElement Bought(long aSession, string aLook) =>
        JsonSerializer.SerializeToElement(new { session = aSession, @event = StatsWrapper.ShopBuyEvent, properties = new Dictionary<string, string> { ["look"] = aLook, ["price"] = "60" } });

    /// <summary>
    /// A null level yields empty properties, the shape used here for ads; other events carry their
    /// level as text.
    /// </summary>
    private static IEnumerable<JsonElement> Lines(params (long Session, string Event, string? Level)[] aEvents) =>
        aEvents.Select(e => JsonSerializer.SerializeToElement(new
        {
            session = e.Session,
            @event = e.Event,
            properties = e.Level is null ? new Dictionary<string, string>() : new Dictionary<string, string> { ["level"] = e.Level },
        }));
}
