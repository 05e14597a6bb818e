/*
 * Drives a LevelEditor through the calls a pointer makes (Press, Drag, Release) and checks the
 * document it edits. Play turns a short script such as "place rock 1 40; undo" into those calls,
 * and Track turns the resulting level into one line to compare. Further tests save and reopen
 * levels through temporary files, follow a fault from its making to its mending, and step values
 * in the inspector. Most positions are on the new level's track, where the finish starts at z 100
 * and the mammoth at 130.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;

namespace GameTests.Gameplay;

public sealed class LevelEditorTests
{
    // Each row: what a designer does, one step after another, and what lies along the track after it.
    public static TheoryData<string, string> Edits => new()
    {
        { "place rock 1 40", "rock 40 1 | finish 100 | mammoth 130" },
        { "place rock 1.1 40.2", "rock 40 1 | finish 100 | mammoth 130" },
        { "grid off; place rock 1.1 40.2", "rock 40.2 1.1 | finish 100 | mammoth 130" },
        { "place rock 1 40; place wood 0 20", "wood 20 0 | rock 40 1 | finish 100 | mammoth 130" },
        { "place rock 1 40; drag 1.2 40.3 -0.8 55.3", "rock 55 -1 | finish 100 | mammoth 130" },
        { "place rock 1 40; drag 1 40 -1 55; undo", "rock 40 1 | finish 100 | mammoth 130" },
        { "place rock 1 40; drag 1 40 -1 55; undo; redo", "rock 55 -1 | finish 100 | mammoth 130" },
        { "place rock 1 40; delete 1 40", "finish 100 | mammoth 130" },
        { "place rock 1 40; delete 1 40; undo", "rock 40 1 | finish 100 | mammoth 130" },
        { "place rock 1 40; undo; undo; undo", "finish 100 | mammoth 130" },
        { "place rock 1 40; undo; redo; redo", "rock 40 1 | finish 100 | mammoth 130" },
        { "place rock 1 40; undo; place wood 0 20; redo", "wood 20 0 | finish 100 | mammoth 130" },
        { "place rock 1 40; place rock 0 30; drag 0 30 0 50", "rock 40 1 | rock 50 0 | finish 100 | mammoth 130" },
        { "place site -5 40; drag -5.5 40 5.5 44", "site 44 5.5 | finish 100 | mammoth 130" },
        { "place bridge 1.5 40; drag 1.5 41 -1.5 51", "bridge 50 0 | finish 100 | mammoth 130" },
        { "drag 0 100 0 90", "finish 90 | mammoth 120" },
        { "drag 0 130 0 125", "finish 100 | mammoth 125" },
        { "delete 0 100; delete 0 130", "finish 100 | mammoth 130" },
        { "drag 0 100 0 90; undo", "finish 100 | mammoth 130" },
    };

    /// <summary>
    /// Steps give x before z, results z before x. Grabbing the rock at (1.2, 40.3) and letting go
    /// at (-0.8, 55.3) shifts it by -2 and 15, from (1, 40) to (-1, 55). The rows also pin that
    /// entries are listed by z, that a bridge's x stays 0, that a new edit after an undo leaves
    /// nothing to redo, and that the finish and the mammoth cannot be deleted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void Placing_moving_deleting_undoing_and_redoing_leave_the_track_as_a_designer_expects(string steps, string expected)
    {
        var editor = new LevelEditor(LevelDocument.New("Edits"));

        Play(editor, steps);

        Assert.Equal(expected, Track(editor));
    }

    /// <summary>
    /// Taken from the catalogue, so a newly declared kind is tested without a new row.
    /// </summary>
    public static TheoryData<string> KindNames => [.. EntryKinds.All.Select(static kind => kind.Name)];

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Every_kind_can_be_placed_picked_dragged_as_one_change_and_deleted(string name)
    {
        var editor = new LevelEditor(LevelDocument.New("Kinds"));
        Play(editor, $"place {name} -1 40");
        var placed = Assert.Single(editor.Document.Level.Entries);
        // The entry is asked for its anchor because a kind may not stay at the x it was placed at:
        // a bridge placed at -1 is centred on 0.
        var at = EntryKinds.Of(placed).Anchor(placed);

        editor.Press(at);
        editor.Drag(at + new Vector2(0f, 5f));
        // Two drags within one press must make one change: the undo below has to go from 50
        // straight to 40, not stop at 45.
        editor.Drag(at + new Vector2(0f, 10f));
        editor.Release();

        Assert.Equal(name, EntryKinds.Of(Assert.Single(editor.Document.Level.Entries)).Name);
        Assert.Equal(50f, editor.Document.Level.Entries[0].Z);
        Assert.True(editor.Document.Undo());
        Assert.Equal(40f, Assert.Single(editor.Document.Level.Entries).Z);
        Play(editor, $"delete {at.X.ToString(CultureInfo.InvariantCulture)} 40");
        Assert.Empty(editor.Document.Level.Entries);
    }

    [Fact]
    public void A_saved_level_reads_back_equal_and_is_then_no_unsaved_change()
    {
        var editor = new LevelEditor(LevelDocument.New("Saved"));
        // Kinds are placed ten apart from z 20 (20, 30, 40 and so on) so that they don't share a
        // spot. Moving the finish adds a change outside the entries to what must be saved.
        Play(editor, string.Join("; ", EntryKinds.All.Select((kind, i) => $"place {kind.Name} 1 {20 + (i * 10)}")) + "; drag 0 100 0 95");
        var path = Path.Combine(Path.GetTempPath(), $"editor-{Guid.NewGuid():N}.json");
        // Checked before saving, or the false after it would prove nothing.
        Assert.True(editor.Document.HasUnsavedChanges);

        editor.Document.Save(path);
        var reopened = LevelOpening.Open(path);
        // Deleted before the assertions, so a failing one leaves no file behind.
        File.Delete(path);

        Assert.False(editor.Document.HasUnsavedChanges);
        Assert.True(JsonNode.DeepEquals(LevelFile.ToNode(editor.Document.Level), LevelFile.ToNode(reopened.Document!.Level)));
    }

    public static TheoryData<string> ShippedLevels => [.. Directory.GetFiles(RunnerLevels.Folder, "*.json").Select(path => Path.GetFileName(path))];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_file_opened_and_saved_unchanged_stays_the_same_byte_for_byte(string file)
    {
        var source = Path.Combine(RunnerLevels.Folder, file);
        var path = Path.Combine(Path.GetTempPath(), $"editor-{Guid.NewGuid():N}.json");
        var opening = LevelOpening.Open(source);

        opening.Document!.Save(path);
        // Raw bytes are compared, so a changed line ending or encoding fails the test as well.
        var saved = File.ReadAllBytes(path);
        File.Delete(path);

        Assert.Empty(opening.Errors);
        Assert.Equal(File.ReadAllBytes(source), saved);
    }

    [Fact]
    public void A_file_with_faults_opens_with_them_listed_and_a_file_that_does_not_read_is_refused_with_its_line()
    {
        var folder = Directory.CreateTempSubdirectory("editor-").FullName;
        var faulty = Path.Combine(folder, "faulty.json");
        var broken = Path.Combine(folder, "broken.json");
        File.WriteAllText(faulty, """{ "scene": "Faulty", "trackLength": 100, "entries": [ { "kind": "rock", "z": 30, "x": 7 }, { "kind": "wood", "z": 20 } ], "finish": { "z": 90 }, "mammoth": {} }""");
        // The z without a value breaks the JSON itself on the third line, the line the refusal
        // must name.
        File.WriteAllText(broken, "{ \"scene\": \"Broken\",\n  \"trackLength\": 100,\n  \"entries\": [ { \"kind\": \"rock\", \"z\": } ] }");

        var opened = LevelOpening.Open(faulty);
        var refused = LevelOpening.Open(broken);
        // No file has this name: opening it must give a new level without faults, its scene named
        // after the file without the extension.
        var fresh = LevelOpening.Open(Path.Combine(folder, "my level.json"));
        Directory.Delete(folder, recursive: true);

        Assert.Equal(2, opened.Document!.Level.Entries.Count);
        Assert.Contains(opened.Errors, line => line.StartsWith("faulty.json, line 1:", StringComparison.Ordinal) && line.Contains("reach", StringComparison.Ordinal));
        Assert.NotEmpty(opened.Document.Faults);
        Assert.Null(refused.Document);
        Assert.StartsWith("broken.json, line 3:", Assert.Single(refused.Errors), StringComparison.Ordinal);
        Assert.Equal("my level", fresh.Document!.Level.Scene);
        Assert.Empty(fresh.Document.Faults);
    }

    [Fact]
    public void A_fault_made_in_the_editor_is_listed_with_its_entry_and_goes_when_mended()
    {
        var editor = new LevelEditor(LevelDocument.New("Faults"));

        Play(editor, "place wood 0 20; place rock 3 40");
        // The text is taken while the rock is still out of reach, because the next drag mends the
        // fault and empties the list.
        var listed = EditorPanel.FaultText(editor.Document.Faults, editor.Document.Level);
        Play(editor, "drag 3 40 1 40");

        Assert.Equal("rock at z 40: x 3 is out of the hero's reach (x from -2 to 2)", listed);
        // The same two entries are checked without an editor: the wood has index 0 and the rock
        // index 1, so the fault must lead to a pick of entry 1.
        Assert.Equal(EditorPick.Entry(1), EditorFaults.PickOf(Assert.Single(LevelValidator.Check(LevelDocument.New("x").Level with { Entries = [new WoodEntry { Z = 20 }, new RockEntry { Z = 40, X = 3 }] }))));
        Assert.Empty(editor.Document.Faults);
        Assert.Equal(string.Empty, EditorPanel.FaultText(editor.Document.Faults, editor.Document.Level));
    }

    // Each row: what is placed and picked ("" picks nothing: the level's own settings; "finish" and "mammoth" pick those), the field, the steps, and the value after.
    public static TheoryData<string, string, int, bool, string> Inspections => new()
    {
        { "rock", "size", 1, false, "1.7" },
        { "rock", "size", -1, true, "1.1" },
        { "wood", "count", 2, false, "3" },
        { "wood", "pattern", 1, false, "\"wave\"" },
        { "site", "side", 1, false, "\"right\"" },
        { "site", "fullWidth", 1, false, "true" },
        { "bridge", "blocks", -1, false, "5" },
        { "", "player.speed", 1, false, "10.5" },
        { "", "randomSelection", 1, false, "false" },
        { "mammoth", "health", 1, false, "11" },
        { "finish", "depth", -1, false, "0.5" },
    };

    [Theory]
    [MemberData(nameof(Inspections))]
    public void The_inspector_steps_a_value_of_what_is_picked_and_undo_takes_it_back(string picked, string field, int steps, bool fine, string after)
    {
        var editor = new LevelEditor(LevelDocument.New("Inspected"));
        if (picked is "finish" or "mammoth")
        {
            // A drag that ends where it began picks the finish or the mammoth without moving it.
            Play(editor, picked == "finish" ? "drag 0 100 0 100" : "drag 0 130 0 130");
        }
        else if (picked.Length > 0)
        {
            Play(editor, $"place {picked} -1 40");
            var entry = editor.Document.Level.Entries[0];
            // Play has set Placing back to null, so this press picks the entry and does not place
            // another.
            editor.Press(EntryKinds.Of(entry).Anchor(entry));
            editor.Release();
        }

        var inspector = editor.Inspector;
        while (inspector.Fields[inspector.Chosen].Field != field)
        {
            inspector.Choose(1);
        }

        // May be null for a field without a value; the comparison after the undo then expects null
        // again.
        var before = inspector.Fields[inspector.Chosen].Value?.ToJsonString();
        Assert.True(inspector.Step(steps, fine));

        Assert.Equal(after, inspector.Fields[inspector.Chosen].Value?.ToJsonString());
        Assert.True(editor.Document.Undo());
        // Looked up by name, so the check does not rest on which field is chosen after the undo.
        Assert.Equal(before, inspector.Fields.Single(f => f.Field == field).Value?.ToJsonString());
    }

    /// <summary>
    /// Runs steps parted by semicolons, skipping empty ones, with words parted by single spaces. An
    /// unknown step throws, so a misspelt row fails and is not passed over.
    /// </summary>
    private static void Play(LevelEditor editor, string steps)
    {
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = step.Split(' ');
            // Reads two neighbouring words as x and z: in "drag 1 40 -1 55", At(1) is (1, 40) and
            // At(3) is (-1, 55).
            Vector2 At(int first) => new(float.Parse(words[first], CultureInfo.InvariantCulture), float.Parse(words[first + 1], CultureInfo.InvariantCulture));
            switch (words[0])
            {
                case "place":
                    editor.Placing = EntryKinds.All.Single(kind => kind.Name == words[1]);
                    editor.Press(At(2));
                    editor.Release();
                    // Left set, it would make the press of a following drag or delete place
                    // another entry.
                    editor.Placing = null;
                    break;
                case "drag":
                    editor.Press(At(1));
                    editor.Drag(At(3));
                    editor.Release();
                    break;
                case "delete":
                    // The press picks what lies at the point; DeleteSelected then works on that
                    // pick.
                    editor.Press(At(1));
                    editor.Release();
                    editor.DeleteSelected();
                    break;
                case "undo":
                    editor.Undo();
                    break;
                case "redo":
                    editor.Redo();
                    break;
                case "grid":
                    editor.Snaps = words[1] == "on";
                    break;
                default:
                    throw new ArgumentException($"no step '{step}'", nameof(steps));
            }
        }
    }

    /// <summary>
    /// Writes name, z and x for the entries in the level's own order, so a wrong order fails a test
    /// too. Numbers use the invariant culture to match the rows on a machine with a decimal comma.
    /// </summary>
    private static string Track(LevelEditor editor)
    {
        var level = editor.Document.Level;
        static string N(float value) => value.ToString(CultureInfo.InvariantCulture);
        IEnumerable<string> parts = [
            .. level.Entries.Select(entry => $"{EntryKinds.Of(entry).Name} {N(entry.Z)} {N(EntryKinds.Of(entry).Anchor(entry).X)}"),
            $"finish {N(level.Finish.Z)}",
            $"mammoth {N(level.Finish.Z + level.Mammoth!.Distance)}",
        ];
        return string.Join(" | ", parts);
    }
}
