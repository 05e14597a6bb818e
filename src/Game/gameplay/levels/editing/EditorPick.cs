/// <summary>What the editor has picked: nothing, the entry at <see cref="Index"/>, the finish or the mammoth.</summary>
public readonly record struct EditorPick(EditorPickKind Kind, int Index = -1)
{
    public static EditorPick None => default;

    public static EditorPick Finish => new(EditorPickKind.Finish);

    public static EditorPick Mammoth => new(EditorPickKind.Mammoth);

    public static EditorPick Entry(int index) => new(EditorPickKind.Entry, index);
}

/// <summary>The sorts of thing the editor can pick.</summary>
public enum EditorPickKind
{
    None,
    Entry,
    Finish,
    Mammoth,
}
