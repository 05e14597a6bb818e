using Engine;

namespace Content;

/// <summary>The level editor's start-up scene, as <c>--edit FILE</c> asks: the file's level (or the template's, for a new file) in the editor.</summary>
public static class LevelEditorScene
{
    public const string Name = "Level Editor";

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

        SceneCatalogue.Register(Name, scene => LevelEditorView.Build(scene, document, path));
        return (Name, null);
    }
}
