/*
 * Checks how level files are read, refused and registered. Most cases start from the Valid text
 * and replace one fragment, so a single fault is responsible for the result. Parse works on text
 * in memory, while the folder tests read real files. Errors are matched by file name, line and a
 * part of the message.
 */
using System.Text;
using Engine;

namespace GameTests.Gameplay;

public sealed class LevelFileTests
{
    private const string Valid = """
        {
          "scene": "Test",
          "trackLength": 100,
          "entries": [
            { "kind": "wood", "z": 10, "count": 3 }
          ],
          "finish": { "z": 90 }
        }
        """;

    [Fact]
    public void A_small_sound_file_reads_with_the_defaults_filled_in()
    {
        var result = Parse(Valid);

        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        var level = result.Level!;
        Assert.Equal(10f, level.Player.Speed);
        Assert.Equal(2f, level.Player.HalfWidth);
        Assert.Equal(0.5f, level.Camera.BlendTime);
        Assert.IsType<WoodEntry>(Assert.Single(level.Entries));
    }

    [Fact]
    public void Every_shipped_level_file_is_sound()
    {
        var files = Directory.GetFiles(RunnerLevels.Folder, "*.json");

        // Without this, an empty folder would pass the loop unnoticed.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var result = LevelFile.Read(file);
            Assert.True(result.IsValid, string.Join("\n", result.Errors));
        }
    }

    [Fact]
    public void A_folder_s_bad_and_duplicate_files_are_left_out_with_an_error_and_the_rest_registered_in_name_order()
    {
        using var host = HeadlessHost.Start();
        using var logged = new LogRecorder();
        var folder = Path.Combine(host.DataFolder, "levels");
        Directory.CreateDirectory(folder);
        // Written before the first file, so the expected order must come from the names and not
        // from the order of writing.
        File.WriteAllText(Path.Combine(folder, "2-second.json"), Valid.Replace("\"Test\"", "\"Second\""));
        File.WriteAllText(Path.Combine(folder, "1-first.json"), Valid);
        File.WriteAllText(Path.Combine(folder, "3-bad.json"), Valid.Replace("\"count\": 3", "\"count\": 0"));
        // Its text is sound, but it comes last by name, so the scene name Test already belongs to
        // 1-first.json.
        File.WriteAllText(Path.Combine(folder, "4-again.json"), Valid);

        var levels = RunnerLevels.RegisterFolder(folder);

        Assert.Equal(["Test", "Second"], levels.Select(level => level.Scene));
        Assert.True(SceneCatalogue.Contains("Second"));
        // One line for each refused file, and none for the two that load.
        Assert.Equal(2, logged.ErrorLines.Count());
        Assert.Contains(logged.ErrorLines, line => line.Contains("3-bad.json, line 5: a pick-up group needs at least 1 item", StringComparison.Ordinal));
        Assert.Contains(logged.ErrorLines, line => line.Contains("4-again.json: the scene name 'Test' is taken", StringComparison.Ordinal));
    }

    /// <summary>
    /// A row holds a text, the start of the error's position and a part of its message. Trigger
    /// depth must cover one physics step of 0.02 seconds: 0.2 at speed 10, 1.2 at speed 60. At that
    /// speed both wood and finish would fail, so one row drops the wood and the next deepens the
    /// finish, leaving one error. The wave row reaches 1 + 1.5 = 2.5, beyond the half width of 2. A
    /// bridge at 30 with 5 blocks of 1.5 has its last at 36, so a site at 37 is too close.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        // The text's own faults, as the reader finds them.
        { Valid.Replace("\"Test\",", "\"Test\""), "line 3", "invalid after a value" },
        { Valid.Replace("trackLength", "trackLenght"), "line 3", "unknown property 'trackLenght'" },
        { Valid.Replace("100", "\"long\""), "line 3", "trackLength: expected a number" },
        { Valid.Replace("\"count\": 3", "\"count\": 2.5"), "line 5", "expected a whole number" },
        { Valid.Replace("\"wood\"", "\"gold\""), "line 5", "unknown kind 'gold'" },
        { Valid.Replace("\"count\": 3", "\"count\": 3, \"pattern\": \"zigzag\""), "line 5", "not a known PickupPattern" },
        { Valid.Replace("\"finish\": { \"z\": 90 }", "\"finish\": { \"z\": 90, \"table\": [0, 1] }"), "line 7", "three numbers" },
        { Valid.Replace("\"scene\": \"Test\",", "\"scene\": \"Test\", \"environment\": { \"sky\": \"blue\" },"), "line 2", "expected a colour as \"#RRGGBB\", not \"blue\"" },
        { Valid.Replace(",\n  \"finish\": { \"z\": 90 }", string.Empty), "line ", "missing" },

        // The rules beyond syntax.
        { Valid.Replace("\"z\": 10,", "\"z\": 10, \"x\": 2.5,"), "line 5", "x 2.5, out of the hero's reach" },
        { Valid.Replace("\"count\": 3", "\"count\": 3, \"x\": 1, \"pattern\": \"wave\", \"amplitude\": 1.5"), "line 5", "out of the hero's reach" },
        { Valid.Replace("\"count\": 3", "\"count\": 0"), "line 5", "at least 1 item" },
        { Valid.Replace("\"finish\": { \"z\": 90 }", "\"finish\": { \"z\": 90, \"depth\": 0.1 }"), "line 7", "needs at least 0.2" },
        { Entries(string.Empty).Replace("\"scene\": \"Test\",", "\"scene\": \"Test\", \"player\": { \"speed\": 60 },"), "line 7", "a trigger 1 deep can be passed in one physics step at speed 60; it needs at least 1.2" },
        { Valid.Replace("\"scene\": \"Test\",", "\"scene\": \"Test\", \"player\": { \"speed\": 60 },").Replace("\"finish\": { \"z\": 90 }", "\"finish\": { \"z\": 90, \"depth\": 2 }"), "line 5", "a trigger 1 deep" },
        { Entries("{ \"kind\": \"wood\", \"z\": 20 },\n    { \"kind\": \"wood\", \"z\": 10 }"), "line 6", "in order along the track" },
        { Entries("{ \"kind\": \"rock\", \"z\": 95 }"), "line 5", "off the course" },
        { Entries("{ \"kind\": \"site\", \"z\": 30, \"depth\": 0.1 }"), "line 5", "needs at least 0.2" },
        { Entries("{ \"kind\": \"wood\", \"z\": 1, \"count\": 5 },\n    { \"kind\": \"bridge\", \"z\": 4, \"blocks\": 5 }"), "line 6", "a bridge's first block at z 4 comes 4 after the start at z 0; the camera needs 5 units between views" },
        { Entries("{ \"kind\": \"wood\", \"z\": 10, \"count\": 9 },\n    { \"kind\": \"bridge\", \"z\": 30, \"blocks\": 5 },\n    { \"kind\": \"site\", \"z\": 37, \"cost\": 1 }"), "line 7", "a building site at z 37 comes 1 after a bridge's last block at z 36" },
        { Entries("{ \"kind\": \"wood\", \"z\": 10, \"count\": 3 },\n    { \"kind\": \"bridge\", \"z\": 30, \"blocks\": 6 }"), "line 6", "takes 5 items, but at most 3" },
        { Entries("{ \"kind\": \"wood\", \"z\": 10, \"count\": 3 },\n    { \"kind\": \"site\", \"z\": 30, \"cost\": 5, \"fullWidth\": true }"), "line 6", "costs 5 items, but at most 3" },
        { Valid.Replace("\"finish\": { \"z\": 90 }", "\"finish\": { \"z\": 90 },\n  \"mammoth\": { \"distance\": 2 }"), "line 8", "overlaps it" },
        { Valid.Replace("\"finish\": { \"z\": 90 }", "\"finish\": { \"z\": 120 }"), "line 7", "the finish must lie on the track" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_name_line_and_fault(string text, string line, string fault)
    {
        var result = Parse(text);

        Assert.False(result.IsValid);
        // Exactly one error is allowed, so a fault must not set off further complaints, and a new
        // rule must not catch these rows by accident.
        var error = Assert.Single(result.Errors);
        // The row for the missing finish gives just "line ", which accepts any number.
        Assert.StartsWith($"bad.json, {line}", error);
        Assert.Contains(fault, error);
    }

    private static string Entries(string entries) => Valid.Replace("{ \"kind\": \"wood\", \"z\": 10, \"count\": 3 }", entries);

    /// <summary>
    /// The name serves the messages and no such file is opened, so the sound text goes through here
    /// too.
    /// </summary>
    private static LevelFileResult Parse(string text) => LevelFile.Parse("bad.json", Encoding.UTF8.GetBytes(text));
}
