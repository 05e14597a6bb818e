/// <summary>Where the editor is: its level, picks and history, its file, and the view's place along the track and zoom, kept while a play-test runs.</summary>
public sealed class EditorPlace(LevelEditor editor, string path)
{
    public LevelEditor Editor { get; } = editor;

    public string FilePath { get; } = path;

    /// <summary>Where along the track the view's centre is; null until the view first opens.</summary>
    public float? Along { get; set; }

    public float Height { get; set; } = 45f;
}
