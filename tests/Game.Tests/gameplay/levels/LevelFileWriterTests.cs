/*
 * Checks that a level parsed and written again takes one canonical JSON text, both for the files
 * in RunnerLevels.Folder and for texts written loosely by hand. A text goes through Read, which
 * insists on a valid level, and then through LevelFileWriter.Write. Shipped files must come back
 * unchanged, while loose ones must match a text spelled out beside them. The last test compares
 * values instead of text, so a value dropped in writing shows up there.
 */
using System.Text;

namespace GameTests.Gameplay;

public sealed class LevelFileWriterTests
{
    /// <summary>
    /// Rows hold bare file names, which the tests join to the folder again; a level added to the
    /// folder is tested with no change here.
    /// </summary>
    public static TheoryData<string> ShippedLevels => [.. Directory.GetFiles(RunnerLevels.Folder, "*.json").Select(path => Path.GetFileName(path))];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_file_is_in_the_canonical_form_byte_for_byte(string file)
    {
        var text = File.ReadAllText(Path.Combine(RunnerLevels.Folder, file));

        Assert.Equal(text, LevelFileWriter.Write(Read(text)));
    }

    // Each row: a level written loosely (defaults spelled out, numbers in other forms, keys out of order) and the canonical text.
    public static TheoryData<string, string> Forms => new()
    {
        {
            """{ "mammoth": { "health": 10, "speed": 6.50 }, "finish": { "z": 9e1, "depth": 1 }, "trackLength": 100.0, "scene": "Form", "randomSelection": true, "player": { "speed": 10 } }""",
            "{\n  \"scene\": \"Form\",\n  \"trackLength\": 100,\n  \"finish\": { \"z\": 90 },\n  \"mammoth\": { \"speed\": 6.5 }\n}\n"
        },
        {
            """{ "scene": "Form", "trackLength": 100, "finish": { "z": 90 }, "mammoth": {}, "entries": [ { "z": 10, "count": 3, "kind": "wood", "x": 0 }, { "side": "right", "kind": "site", "z": 40, "cost": 3 } ], "environment": { "sky": "#9ECFF0", "fogEnd": 110 }, "camera": { "blendTime": 0.6, "start": { "position": [0, 9, -9], "rotation": [38, 0, 0] }, "bridge": { "position": [3.5, 6, -5], "rotation": [0.1, -25, 0] } }, "tutorial": "Don't stop: \u00e9" }""",
            "{\n  \"scene\": \"Form\",\n  \"environment\": { \"sky\": \"#9ECFF0\" },\n  \"camera\": {\n    \"blendTime\": 0.6,\n    \"bridge\": { \"position\": [3.5, 6, -5], \"rotation\": [0.1, -25, 0] }\n  },\n  \"trackLength\": 100,\n  \"tutorial\": \"Don't stop: é\",\n  \"entries\": [\n    { \"kind\": \"wood\", \"z\": 10, \"count\": 3 },\n    { \"kind\": \"site\", \"z\": 40, \"side\": \"right\" }\n  ],\n  \"finish\": { \"z\": 90 },\n  \"mammoth\": {}\n}\n"
        },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_level_is_written_in_one_form_whatever_form_it_was_read_in(string loose, string canonical)
    {
        // In the first row 9e1 becomes 90, 6.50 becomes 6.5, and the mammoth's health of 10 is
        // left out as a default.
        var written = LevelFileWriter.Write(Read(loose));

        Assert.Equal(canonical, written);
        // Canonical text read and written again must stay as it is, or saving an untouched level
        // would change its file.
        Assert.Equal(written, LevelFileWriter.Write(Read(written)));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Writing_a_level_changes_none_of_its_values(string file)
    {
        var level = Read(File.ReadAllText(Path.Combine(RunnerLevels.Folder, file)));

        var again = Read(LevelFileWriter.Write(level));

        Assert.True(System.Text.Json.Nodes.JsonNode.DeepEquals(LevelFile.ToNode(level), LevelFile.ToNode(again)), file);
    }

    private static LevelData Read(string text)
    {
        var result = LevelFile.Parse("form.json", Encoding.UTF8.GetBytes(text));
        // Checked before Level is used, so a text that fails to parse shows its errors and not a
        // null reference.
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        return result.Level!;
    }
}
