/*
 * Drives the level editor by keys, clicks and scrolling, and checks the edited document, the view
 * and the file on disk. Each test registers the editor on a path in its own temporary folder,
 * loads the scene by the name Register returns and steps two frames before it looks for the view.
 * Playing a level removes the view, so the play tests keep the editor object itself and check that
 * the view found after Escape holds the same one.
 */
using System.Numerics;
using Content;
using Engine;

namespace GameTests.Startup;

public sealed class LevelEditorSceneTests : HeadlessTest
{
    [Fact]
    public void The_editor_places_with_a_click_undoes_with_its_keys_saves_in_the_canonical_form_and_asks_before_losing_changes()
    {
        var folder = Directory.CreateTempSubdirectory("editor-scene-").FullName;
        // Nothing exists at this path yet, so the editor has to open without a file, and what is
        // read from here later can only come from the save.
        var path = Path.Combine(folder, "new-level.json");
        GameContent.Register();
        var (name, error) = LevelEditorScene.Register(path);
        Assert.Null(error);
        SceneManager.LoadScene(name!);
        Host.StepFrames(2);
        var view = SceneObject.FindObjectOfType<LevelEditorView>()!;
        // The point on the screen over x = 1 on the ground, which is why the placed rock must have
        // X = 1. The second click uses it again, which works because the view is not scrolled
        // until afterwards.
        var rockPoint = Camera.Main!.WorldToScreenPoint(new Vector3(1f, 0f, view.Along));
        Assert.NotNull(SceneObject.Find("Finish"));
        Assert.NotNull(SceneObject.Find("Mammoth"));

        // The key is counted on from Digit1 by the kind's place in EntryKinds.All, so a kind at
        // index 2 is picked by Digit1 + 2. The test therefore follows a change in the order of the
        // kinds.
        Host.TapKey(Key.Digit1 + EntryKinds.All.ToList().FindIndex(static kind => kind.Name == "rock"));
        Host.Tap(new Vector2(rockPoint.X, rockPoint.Y));
        var placed = Assert.IsType<RockEntry>(Assert.Single(view.Editor.Document.Level.Entries));
        Assert.Equal(1f, placed.X);
        // Control stays down for all three keys: Z takes the rock away, Y brings it back and S
        // saves, so the saved level has an entry in it.
        Host.PressKey(Key.LeftControl);
        Host.TapKey(Key.Z);
        Assert.Empty(view.Editor.Document.Level.Entries);
        Host.TapKey(Key.Y);
        Host.TapKey(Key.S);
        Host.ReleaseKey(Key.LeftControl);
        Host.Step();

        Assert.Equal(LevelFileWriter.Write(view.Editor.Document.Level), File.ReadAllText(path));
        Assert.False(view.Editor.Document.HasUnsavedChanges);
        // After Digit0 the click picks the rock under it; had it placed a second one, Delete would
        // not leave the list empty. The deletion also leaves an unsaved change, which the question
        // on Escape below depends on.
        Host.TapKey(Key.Digit0);
        Host.Tap(new Vector2(rockPoint.X, rockPoint.Y));
        Host.TapKey(Key.Delete);
        Assert.Empty(view.Editor.Document.Level.Entries);

        var along = view.Along;
        Host.Scroll(2f);
        Host.Step();
        Assert.True(view.Along > along);
        var height = view.Height;
        // With Control held the wheel changes the view's height instead of its place along the
        // track.
        Host.PressKey(Key.LeftControl);
        Host.Scroll(1f);
        Host.Step();
        Host.ReleaseKey(Key.LeftControl);
        Host.Step();
        Assert.True(view.Height < height);

        // The first Escape asks about the unsaved change instead of quitting, and the second takes
        // the question back.
        Host.TapKey(Key.Escape);
        Assert.True(view.IsAsking);
        Assert.False(Application.IsQuitRequested);
        Host.TapKey(Key.Escape);
        Assert.False(view.IsAsking);
        // The guard answers false to keep the window open, and raises the same question as Escape
        // did.
        Assert.False(Application.CloseGuard!());
        Assert.True(view.IsAsking);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void P_plays_the_level_in_the_game_and_Escape_brings_the_editor_back_where_it_was()
    {
        var folder = Directory.CreateTempSubdirectory("editor-play-").FullName;
        GameContent.Register();
        var (name, _) = LevelEditorScene.Register(Path.Combine(folder, "played.json"));
        SceneManager.LoadScene(name!);
        Host.StepFrames(2);
        var editor = SceneObject.FindObjectOfType<LevelEditorView>()!.Editor;
        // Moves the view away from where it opens, so that finding the same place after the play
        // shows it was kept and not merely reset.
        Host.Scroll(3f);
        Host.Step();
        var along = SceneObject.FindObjectOfType<LevelEditorView>()!.Along;

        Host.TapKey(Key.P);
        Host.StepSeconds(1f);
        Assert.Null(SceneObject.FindObjectOfType<LevelEditorView>());
        Assert.NotNull(Player.instance);
        Host.TapKey(Key.Escape);
        Host.StepFrames(3);

        var back = SceneObject.FindObjectOfType<LevelEditorView>();
        Assert.NotNull(back);
        Assert.Same(editor, back.Editor);
        Assert.Equal(along, back.Along);
        Assert.Equal(1f, Time.TimeScale);
        Directory.Delete(folder, recursive: true);
    }
    [Fact]
    public void P_with_a_bridge_picked_plays_from_just_before_it_with_the_planner_s_load_and_Escape_keeps_the_pick()
    {
        var folder = Directory.CreateTempSubdirectory("editor-play-from-").FullName;
        var path = Path.Combine(folder, "dusk-ford.json");
        File.Copy(Path.Combine(RunnerLevels.Folder, "03-dusk-ford.json"), path);
        GameContent.Register();
        var (name, _) = LevelEditorScene.Register(path);
        SceneManager.LoadScene(name!);
        Host.StepFrames(2);
        var editor = SceneObject.FindObjectOfType<LevelEditorView>()!.Editor;
        var level = editor.Document.Level;
        // The last bridge, after two bridges and two sites, one of them across the track.
        var bridge = level.Entries.OfType<BridgeEntry>().Last();
        // A press on the middle line, one unit past the bridge's start, has to pick the bridge;
        // the index checked below confirms that it was not a neighbour.
        editor.Press(new Vector2(0f, bridge.Z + 1f));
        editor.Release();
        var picked = editor.Selection;
        Assert.Same(bridge, level.Entries[picked.Index]);
        // The load the planner expects on reaching this bridge. The run must start with exactly
        // this many, and have this many less bridge.Blocks once it is across.
        var holds = RouteBudget.Along(level)!.Single(b => b.Entry == bridge).Holds;

        Host.TapKey(Key.P);
        Host.StepSeconds(1f);

        var player = Player.instance!;
        var stack = SceneObject.Find("Hero")!.GetComponent<Hero>()!.Stack!;
        Assert.Equal(holds, stack.Count);
        // The start lies LeadSeconds of running before the bridge, with one unit of slack at the
        // far end. At a speed of 10, a lead of 2 s and a bridge at 100, for example, the range
        // would be 79 to 99.
        Assert.InRange(player.Transform.Position.Z, bridge.Z - (level.Player.Speed * RunStart.LeadSeconds) - 1f, bridge.Z - 1f);
        var blocks = new List<BridgeBlock>();
        SceneObject.FindObjectsOfType(blocks);
        // The run never crosses the bridges behind its start, so their blocks must already be
        // laid.
        Assert.All(blocks.Where(b => b.Transform.Position.Z < player.Transform.Position.Z), static block => Assert.True(block.IsLaid));
        // Every way builds the site across the track, and it has paid.
        var acrossZ = level.Entries.OfType<SiteEntry>().Single(static site => site.FullWidth).Z;
        var sites = new List<BuildCollider>();
        SceneObject.FindObjectsOfType(sites);
        Assert.True(sites.Single(site => site.Transform.Position.Z == acrossZ).IsBuilt);
        Assert.True(player.SiteBonus > 0);

        Host.PressKey(Key.Space);
        Host.Step();
        Host.ReleaseKey(Key.Space);
        // Distance over speed gives the time to run from here to 3 units past the bridge's end,
        // enough to have crossed it.
        Host.StepSeconds((bridge.End + 3f - player.Transform.Position.Z) / level.Player.Speed);
        Assert.True(player.IsUnderWay);
        Assert.True(player.Transform.Position.Z > bridge.End);
        Assert.Equal(holds - bridge.Blocks, stack.Count);

        Host.TapKey(Key.Escape);
        Host.StepFrames(3);
        var back = SceneObject.FindObjectOfType<LevelEditorView>()!;
        Assert.Same(editor, back.Editor);
        Assert.Equal(picked, back.Editor.Selection);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void P_with_an_entry_picked_on_a_level_with_no_way_through_says_so_and_stays_while_nothing_picked_plays_from_the_start()
    {
        var folder = Directory.CreateTempSubdirectory("editor-no-way-").FullName;
        var path = Path.Combine(folder, "walled.json");
        // Three rocks side by side at z 40 close the track, so the planner has no route from which
        // to work out a load.
        File.WriteAllText(path, """{ "scene": "Walled", "trackLength": 120, "entries": [ { "kind": "rock", "z": 40, "x": -1.6 }, { "kind": "rock", "z": 40 }, { "kind": "rock", "z": 40, "x": 1.6 } ], "finish": { "z": 100 }, "mammoth": {} }""");
        GameContent.Register();
        var (name, _) = LevelEditorScene.Register(path);
        SceneManager.LoadScene(name!);
        Host.StepFrames(2);
        var editor = SceneObject.FindObjectOfType<LevelEditorView>()!.Editor;
        editor.Press(new Vector2(0f, 40f));
        editor.Release();
        Assert.Equal(EditorPickKind.Entry, editor.Selection.Kind);

        Host.TapKey(Key.P);
        Host.StepSeconds(0.5f);

        // With no player there, the game was not started and the editor stayed open.
        Assert.Null(Player.instance);
        Assert.Equal("The planner finds no way through: nothing picked plays from the start", SceneObject.FindObjectOfType<EditorPanel>()!.Note);
        // A press on empty ground drops the pick, so P needs no planned load and starts at 0, even
        // on a level that cannot be passed.
        editor.Press(new Vector2(0f, 70f));
        editor.Release();
        Host.TapKey(Key.P);
        Host.StepSeconds(1f);
        Assert.Equal(0f, Player.instance!.Transform.Position.Z);
        Directory.Delete(folder, recursive: true);
    }
}
