/*
 * Checks how level files are read, validated and registered. Nearly all the cases start from the
 * one sound text in Valid and break it with string replacements, then look for the file name, the
 * line and the fault in the errors. Parse handles text in memory, while LevelFile.Read is used
 * where the file itself matters: its size, its type or the shipped folder.
 * RunnerLevels.RegisterFolder is tested on a folder that mixes good and bad files.
 */
using System.Text;
using Engine;

namespace GameTests.Gameplay;

public sealed class LevelFileTests
{
    private const string Valid = """
        {
          "scene": "Test",
          "trackLength": 100, "mammoth": {},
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

        // The errors are joined into the failure message, so a refused file shows why.
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        var level = result.Level!;
        // Valid has no player or camera block, so these values can only be defaults. Other cases
        // rest on them, such as the reach of 2.
        Assert.Equal(10f, level.Player.Speed);
        Assert.Equal(2f, level.Player.HalfWidth);
        Assert.Equal(0.5f, level.Camera.BlendTime);
        Assert.IsType<WoodEntry>(Assert.Single(level.Entries));
    }

    [Fact]
    public void Every_shipped_level_file_is_sound()
    {
        var files = Directory.GetFiles(RunnerLevels.Folder, "*.json");

        // Without this a wrong or empty folder would pass, as the loop would have nothing to
        // check.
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
        // Written before 1-first.json, so the expected order can come only from the names and not
        // from the order of creation.
        File.WriteAllText(Path.Combine(folder, "2-second.json"), Valid.Replace("\"Test\"", "\"Second\""));
        File.WriteAllText(Path.Combine(folder, "1-first.json"), Valid);
        File.WriteAllText(Path.Combine(folder, "3-bad.json"), Valid.Replace("\"count\": 3", "\"count\": 0"));
        // The same scene name as in 1-first.json. The file that comes first by name keeps it, and
        // this one is refused.
        File.WriteAllText(Path.Combine(folder, "4-again.json"), Valid);
        File.WriteAllText(Path.Combine(folder, "5-kindless.json"), Valid.Replace("\"kind\": \"wood\", ", string.Empty));

        var levels = RunnerLevels.RegisterFolder(folder);

        Assert.Equal(["Test", "Second"], levels.Select(level => level.Scene));
        Assert.True(SceneCatalogue.Contains("Second"));
        // One error for each of the three files left out. The two good ones log none.
        Assert.Equal(3, logged.ErrorLines.Count());
        Assert.Contains(logged.ErrorLines, line => line.Contains("3-bad.json, line 5: a pick-up group needs at least 1 item", StringComparison.Ordinal));
        Assert.Contains(logged.ErrorLines, line => line.Contains("4-again.json: the scene name 'Test' is taken", StringComparison.Ordinal));
        Assert.Contains(logged.ErrorLines, line => line.Contains("5-kindless.json, line 5: entries[0]: an entry needs a \"kind\"", StringComparison.Ordinal));
    }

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
        { Valid.Replace("{ \"kind\": \"wood\", \"z\": 10, \"count\": 3 }", "{ \"z\": 10, \"count\": 3 }"), "line 5", "an entry needs a \"kind\"" },
        { Valid.Replace("\"trackLength\": 100,", "\"trackLength\": 100,\n  \"trackLength\": 9,"), "line 4", "'trackLength' is given twice" },
        { Valid.Replace("\"count\": 3", "\"count\": 3, \"count\": 4"), "line 5", "'count' is given twice" },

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
        { Valid.Replace("\"mammoth\": {}", "\"mammoth\": { \"distance\": 2 }"), "line 3", "overlaps it" },
        { Valid.Replace("\"finish\": { \"z\": 90 }", "\"finish\": { \"z\": 120 }"), "line 7", "the finish must lie on the track" },
    };

    // Numbers far beyond what a level uses would have the builder run out of memory or time.
    public static TheoryData<string, string, string> BeyondBounds => new()
    {
        { Valid.Replace("\"trackLength\": 100,", "\"trackLength\": 100000,"), "line 3", "the track length must be at most 2000, not 100000" },
        { Valid.Replace("\"trackLength\": 100,", "\"trackLength\": 1e39,"), "line 3", "the track length must be at most 2000, not infinity" },
        { Valid.Replace("\"scene\": \"Test\",", "\"scene\": \"Test\", \"player\": { \"speed\": 1000 },"), "line 2", "the speed must be at most 60" },
        { Valid.Replace("\"scene\": \"Test\",", "\"scene\": \"Test\", \"player\": { \"halfWidth\": 1e9 },"), "line 2", "the half-width must be at most 6" },
        { Valid.Replace("\"scene\": \"Test\",", "\"scene\": \"Test\", \"camera\": { \"blendTime\": 1e9 },"), "line 2", "the blend time must be at most 3" },
        { Valid.Replace("\"scene\": \"Test\",", "\"scene\": \"Test\", \"camera\": { \"start\": { \"position\": [0, 1e9, 0] } },"), "line 2", "the view's position must lie within 50" },
        { Valid.Replace("\"scene\": \"Test\",", "\"scene\": \"Test\", \"environment\": { \"fogEnd\": 1e9 },"), "line 2", "the fog's end must be at most 1000" },
        { Valid.Replace("\"Test\"", $"\"{new string('T', 10_000)}\""), "line 2", "the scene name must be at most 40 characters, not 10000" },
        { Valid.Replace("\"scene\": \"Test\",", $"\"scene\": \"Test\", \"tutorial\": \"{new string('t', 100_000)}\","), "line 2", "the tutorial hint must be at most 80 characters" },
        { Valid.Replace("\"mammoth\": {},", string.Empty), "line 1", "a level needs a mammoth" },
        { Valid.Replace("\"mammoth\": {}", "\"mammoth\": { \"distance\": 1e9 }"), "line 3", "the distance must be at most 200" },
        { Valid.Replace("\"mammoth\": {}", "\"mammoth\": { \"speed\": 1e9 }"), "line 3", "the speed must be at most 30" },
        { Valid.Replace("\"mammoth\": {}", "\"mammoth\": { \"health\": 1000000 }"), "line 3", "the health must lie between 1 and 100" },
        { Valid.Replace("\"mammoth\": {}", "\"mammoth\": { \"reload\": 0.1 }"), "line 3", "the reload time must lie between 0.2 and 3, not 0.1" },
        { Valid.Replace("\"mammoth\": {}", "\"mammoth\": { \"reload\": 4 }"), "line 3", "the reload time must lie between 0.2 and 3, not 4" },
        { Valid.Replace("\"count\": 3", "\"count\": 100000"), "line 5", "holds at most 50" },
        { Valid.Replace("\"count\": 3", "\"count\": 3, \"spacing\": 1e9"), "line 5", "the spacing must be at most 10" },
        { Valid.Replace("\"count\": 3", "\"count\": 1, \"pattern\": \"wave\", \"amplitude\": 1e9"), "line 5", "the amplitude must lie between -10 and 10" },
        { Entries("{ \"kind\": \"rock\", \"z\": 40, \"size\": 1e9 }"), "line 5", "the size must be at most 4" },
        { Entries("{ \"kind\": \"bridge\", \"z\": 40, \"blocks\": 100000 }"), "line 5", "has at most 40" },
        { Entries("{ \"kind\": \"wood\", \"z\": 10, \"count\": 9 },\n    { \"kind\": \"bridge\", \"z\": 40, \"blocks\": 2, \"blockLength\": 1e9 }"), "line 6", "the block length must be at most 5" },
        { Entries("{ \"kind\": \"site\", \"z\": 40, \"cost\": 1000000 }"), "line 5", "the cost must lie between 0 and 50" },
        { Entries("{ \"kind\": \"site\", \"z\": 40, \"iterations\": 100000 }"), "line 5", "takes at most 20" },
        { Entries("{ \"kind\": \"site\", \"z\": 40, \"timePerIteration\": 1e9 }"), "line 5", "the time per iteration must be at most 5" },
        { Entries("{ \"kind\": \"site\", \"z\": 40, \"depth\": 1e9 }"), "line 5", "the depth must be at most 10" },
        { Entries("{ \"kind\": \"site\", \"z\": 40, \"heroPoints\": [[1e9, 0, 0]] }"), "line 5", "a hero point must lie within 10" },
        { Entries("{ \"kind\": \"site\", \"z\": 40, \"wheelsPoint\": [0, 0, -1e9] }"), "line 5", "the wheels point must lie within 10" },
        { Entries("{ \"kind\": \"decoration\", \"z\": 40, \"scale\": 1e9 }"), "line 5", "the scale must be at most 10" },
        { Entries("{ \"kind\": \"decoration\", \"z\": 40, \"x\": 1e9 }"), "line 5", "x must lie between -100 and 100" },
        { Entries("{ \"kind\": \"decoration\", \"z\": 1e9 }"), "line 5", "z must lie between -100 and 200" },
        { Valid.Replace("\"finish\": { \"z\": 90 }", "\"finish\": { \"z\": 90, \"depth\": 20 }"), "line 7", "the depth must be at most 10" },
        { Valid.Replace("\"finish\": { \"z\": 90 }", "\"finish\": { \"z\": 90, \"table\": [0, 0, 1e9] }"), "line 7", "the table must lie within 10" },
        { Entries(string.Join(",\n", Enumerable.Repeat("{ \"kind\": \"decoration\", \"z\": 40 }", 1001))), "line 4", "at most 1000 entries, not 1001" },
    };

    /// <summary>
    /// Each row goes past one bound, by a lot or by a little: 1001 entries against 1000, or a track
    /// length of 1e39, which overflows a float and is refused as infinity by the same check as
    /// 100000.
    /// </summary>
    [Theory]
    [MemberData(nameof(BeyondBounds))]
    public void A_number_or_text_beyond_its_bound_is_refused_with_its_line(string text, string line, string fault)
    {
        var result = Parse(text);

        Assert.False(result.IsValid);
        Assert.Contains(result.Errors, error => error.StartsWith($"bad.json, {line}:", StringComparison.Ordinal) && error.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Extra wood in some rows pays for what follows, so that only the tested rule fails. With 9
    /// items before a bridge and a site of cost 1, the spacing is the one fault left: five blocks
    /// from z 30 at 1.5 apart end at 36, and the site at 37 is only 1 further on.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_its_name_line_and_fault(string text, string line, string fault)
    {
        var result = Parse(text);

        Assert.False(result.IsValid);
        // Exactly one error: a fault must not set off others that would hide the cause from the
        // level's author.
        var error = Assert.Single(result.Errors);
        // No colon follows the line here, because the row with the missing finish gives only "line
        // " and leaves the number open.
        Assert.StartsWith($"bad.json, {line}", error);
        Assert.Contains(fault, error);
    }

    // However long the offending text, a refusal quotes only the start of it.
    public static TheoryData<string> LongFaults => new()
    {
        Valid.Replace("\"wood\"", $"\"{new string('g', 100_000)}\""),
        Valid.Replace("trackLength", new string('t', 100_000)),
        Valid.Replace("\"scene\": \"Test\",", $"\"scene\": \"Test\", \"environment\": {{ \"sky\": \"{new string('b', 100_000)}\" }},"),
        Valid.Replace("100,", "tru" + new string(' ', 10) + new string('x', 100_000)),
        Valid.Replace("100,", new string('9', 100_000)),
    };

    /// <summary>
    /// The long text stands in turn for a kind, a property name, a colour, a broken literal and a
    /// number, since each can reach the message by a different way.
    /// </summary>
    [Theory]
    [MemberData(nameof(LongFaults))]
    public void A_refusal_quotes_a_short_excerpt_of_the_offending_text(string text)
    {
        var result = Parse(text);

        var error = Assert.Single(result.Errors);
        Assert.StartsWith("bad.json, line ", error);
        // The bound covers the whole message, with file name, line and explanation, so an excerpt
        // of the 100,000 characters must be far shorter than 400.
        Assert.InRange(error.Length, 1, 400);
    }

    [Fact]
    public void A_file_over_the_size_bound_is_refused_unread()
    {
        using var host = HeadlessHost.Start();
        var path = Path.Combine(host.DataFolder, "huge.json");
        // Spaces after the closing brace are legal JSON, so size is the only ground for refusing
        // this text.
        File.WriteAllText(path, Valid + new string(' ', LevelFile.MaxBytes));

        var error = Assert.Single(LevelFile.Read(path).Errors);

        // The name is followed directly by the message, with no line, as the content was not
        // parsed.
        Assert.StartsWith("huge.json: ", error);
        Assert.Contains("larger than", error);
    }

    // A FIFO would block the read until someone writes to it, a device never ends: neither is opened.
    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("folder")]
    public async Task What_is_not_a_regular_file_is_refused_unopened(string what)
    {
        using var host = HeadlessHost.Start();
        // The FIFO and the folder are made in the host's data folder with a .json name, so the
        // name gives no reason to refuse them. The device path is used as it is.
        var path = what switch
        {
            "fifo" => MakeFifo(Path.Combine(host.DataFolder, "pipe.json")),
            "folder" => Directory.CreateDirectory(Path.Combine(host.DataFolder, "folder.json")).FullName,
            _ => what,
        };

        // Read runs on another thread, so that a call that blocks cannot hold up the test itself.
        var read = Task.Run(() => LevelFile.Read(path));

        // WhenAny gives the task that ends first. If that is the delay, the read has hung for 20
        // seconds and the test fails instead of waiting for ever.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(20))));
        var error = Assert.Single((await read).Errors);
        Assert.Contains("not a regular file", error);
    }

    private static string MakeFifo(string path)
    {
        // Uses the system's mkfifo command, so the test needs a Unix-like platform with it on the
        // path.
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])!;
        // The pipe must exist before its path is handed to the read; otherwise the test would meet
        // a missing file.
        mkfifo.WaitForExit();
        return path;
    }

    private static string Entries(string entries) => Valid.Replace("{ \"kind\": \"wood\", \"z\": 10, \"count\": 3 }", entries);

    /// <summary>
    /// The name given here is the one that the expected messages start with.
    /// </summary>
    private static LevelFileResult Parse(string text) => LevelFile.Parse("bad.json", Encoding.UTF8.GetBytes(text));
}
