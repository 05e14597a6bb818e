using Engine;

namespace Content;

/// <summary>
/// The level editor's start-up scene, as <c>--edit FILE</c> asks: the file's level (or the
/// template's, for a new file) in the editor. The editor outlives its scene, so that a play-test
/// (P) plays the level in the runner's scene, from its start or the picked entry, and Escape brings the editor back where it was.
/// </summary>
public static class LevelEditorScene
{
    public const string Name = "Level Editor";

    private static bool _returning;

    static LevelEditorScene() => ProcessState.Register(Reset);

    /// <summary>Registers the editor's scene on <paramref name="path"/>; its name, or why the file cannot be edited (a text that does not read, with its line).</summary>
    public static (string? SceneName, string? Error) Register(string path)
    {
        var opening = LevelOpening.Open(path);
        if (opening.Document is not { } document)
        {
            return (null, string.Join(Environment.NewLine, opening.Errors));
        }

        foreach (var fault in opening.Errors)
        {
            Log.Warning(fault);
        }

        var place = new EditorPlace(new LevelEditor(document), path);
        SceneCatalogue.Register(Name, scene => LevelEditorView.Build(scene, place, PlayTest));
        return (Name, null);
    }

    /// <summary>Plays the level as it stands in the runner's scene, from <paramref name="start"/> or its start line; Escape there comes back to the editor.</summary>
    private static void PlayTest(LevelData level, RunStart? start)
    {
        SceneCatalogue.Register(level.Scene, scene => LevelBuilder.Build(level, scene, start));
        RunnerScene.Register([level], keepsProgress: false);
        EngineLoop.AddHook(FramePhase.Input, WatchForEscape);
        SceneManager.LoadScene(RunnerScene.Name);
    }

    /// <summary>The editor's Escape, seen before the game's pause could take it.</summary>
    private static void WatchForEscape()
    {
        if (_returning || !Input.GetKeyDown(Key.Escape))
        {
            return;
        }

        _returning = true;
        MainThread.Post(static () =>
        {
            EngineLoop.RemoveHook(FramePhase.Input, WatchForEscape);
            _returning = false;
            Time.TimeScale = 1f;
            SceneManager.LoadScene(Name);
        });
    }

    private static void Reset()
    {
        _returning = false;
    }
}
