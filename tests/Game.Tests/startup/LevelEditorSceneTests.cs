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
        var path = Path.Combine(folder, "new-level.json");
        GameContent.Register();
        var (name, error) = LevelEditorScene.Register(path);
        Assert.Null(error);
        SceneManager.LoadScene(name!);
        Host.StepFrames(2);
        var view = SceneObject.FindObjectOfType<LevelEditorView>()!;
        var rockPoint = Camera.Main!.WorldToScreenPoint(new Vector3(1f, 0f, view.Along));
        Assert.NotNull(SceneObject.Find("Finish"));
        Assert.NotNull(SceneObject.Find("Mammoth"));

        Host.TapKey(Key.Digit1 + EntryKinds.All.ToList().FindIndex(static kind => kind.Name == "rock"));
        Host.Tap(new Vector2(rockPoint.X, rockPoint.Y));
        var placed = Assert.IsType<RockEntry>(Assert.Single(view.Editor.Document.Level.Entries));
        Assert.Equal(1f, placed.X);
        Host.PressKey(Key.LeftControl);
        Host.TapKey(Key.Z);
        Assert.Empty(view.Editor.Document.Level.Entries);
        Host.TapKey(Key.Y);
        Host.TapKey(Key.S);
        Host.ReleaseKey(Key.LeftControl);
        Host.Step();

        Assert.Equal(LevelFileWriter.Write(view.Editor.Document.Level), File.ReadAllText(path));
        Assert.False(view.Editor.Document.HasUnsavedChanges);
        Host.TapKey(Key.Digit0);
        Host.Tap(new Vector2(rockPoint.X, rockPoint.Y));
        Host.TapKey(Key.Delete);
        Assert.Empty(view.Editor.Document.Level.Entries);

        var along = view.Along;
        Host.Scroll(2f);
        Host.Step();
        Assert.True(view.Along > along);
        var height = view.Height;
        Host.PressKey(Key.LeftControl);
        Host.Scroll(1f);
        Host.Step();
        Host.ReleaseKey(Key.LeftControl);
        Host.Step();
        Assert.True(view.Height < height);

        Host.TapKey(Key.Escape);
        Assert.True(view.IsAsking);
        Assert.False(Application.IsQuitRequested);
        Host.TapKey(Key.Escape);
        Assert.False(view.IsAsking);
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
}
