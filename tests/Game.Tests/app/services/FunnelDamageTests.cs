/*
 * Tests that the funnel report survives damaged analytics files: an unusable line is skipped,
 * counted in SkippedLines and named in a warning, while the lines around it still count. The tests
 * write a product or game analytics file by hand, build the report from the data folder, then
 * check its counts and the logged warnings.
 */
using Vornex;

namespace GameTests.App.Services;

public sealed class FunnelDamageTests : HeadlessTest
{
    /// <summary>A product-analytics line the report cannot use, and the words its warning gives.</summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { """{ "event": 5, "session": 1 }""", "its event is not text" },
        { """{ "event": "LevelStart", "session": "one", "properties": { "level": "1" } }""", "its session is not a whole number" },
        { """{ "event": "LevelStart", "session": 1, "properties": { "level": "abc" } }""", "its level 'abc' is not a level number" },
        { """{ "event": "LevelStart", "session": 1, "properties": { "level": "-5" } }""", "its level '-5' is not a level number" },
        { """{ "event": "LevelCompleted", "session": 1, "properties": { "level": "99999999999" } }""", "its level '99999999999' is not a level number" },
        { """{ "event": "LevelStart", "ses""", "not a whole JSON object" },
    };

    /// <summary>
    /// Most cases are whole JSON with one unusable value. "-5" is an integer but negative, and
    /// "99999999999" is beyond the 32-bit maximum of 2147483647; both are refused as levels just
    /// like "abc". The last case breaks off inside a key, so it fails before any value is looked
    /// at.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_is_skipped_with_a_warning_naming_its_file_and_line_and_the_rest_is_counted(string aLine, string aWarning)
    {
        var folder = LocalAnalyticsFiles.Folder(Host.DataFolder);
        Directory.CreateDirectory(folder);
        var good = """{ "event": "LevelStart", "session": 1, "properties": { "level": "1" } }""";
        File.WriteAllLines(LocalAnalyticsFiles.ProductFile(Host.DataFolder), [good, aLine, good]);

        var report = FunnelReport.FromDataFolder(Host.DataFolder);

        Assert.Equal(1, report.SkippedLines);
        // Both good lines start level 1, giving a single row with two starts; the bad line adds no
        // row of its own.
        Assert.Equal(2, Assert.Single(report.Rows).Starts);
        Assert.Contains(Logged.Warnings, w => w.PlainText.Contains($"line 2 of '{LocalAnalyticsFiles.ProductFile(Host.DataFolder)}'", StringComparison.Ordinal) && w.PlainText.Contains(aWarning, StringComparison.Ordinal));
    }

    [Fact]
    public void Damage_to_the_game_analytics_file_is_found_and_counted_too()
    {
        Directory.CreateDirectory(LocalAnalyticsFiles.Folder(Host.DataFolder));
        // The product file is whole, so every skipped line must come from the game file.
        File.WriteAllLines(LocalAnalyticsFiles.ProductFile(Host.DataFolder), ["""{ "event": "LevelStart", "session": 1, "properties": { "level": "1" } }"""]);
        File.WriteAllLines(LocalAnalyticsFiles.GameFile(Host.DataFolder), [
            """{ "session": 1, "design": "LevelStart:level1" }""",
            "garbage",
            """{ "session": 1, "design": [1] }""",
            """{ "session": 1, "dimension": 2, "value": "B" }""",
            """{ "session": "one", "design": "GameStarted" }""",
        ]);

        var report = FunnelReport.FromDataFolder(Host.DataFolder);

        Assert.Equal(3, report.SkippedLines);
        Assert.Contains(Logged.Warnings, w => w.PlainText.Contains($"line 3 of '{LocalAnalyticsFiles.GameFile(Host.DataFolder)}'", StringComparison.Ordinal));
        Assert.Contains(Logged.Warnings, w => w.PlainText.Contains($"line 5 of '{LocalAnalyticsFiles.GameFile(Host.DataFolder)}'", StringComparison.Ordinal));
    }
}
