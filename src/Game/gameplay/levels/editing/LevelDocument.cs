using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>
/// A level being edited: the level as it stands, every change undoable and redoable, the faults
/// the validator finds in it, and whether it differs from the file it was opened from or saved to.
/// A level is immutable, so each state is kept whole and the states share what did not change.
/// </summary>
public sealed class LevelDocument
{
    private readonly List<LevelData> _undo = [];
    private readonly List<LevelData> _redo = [];
    private LevelData _saved;

    private LevelDocument(LevelData level)
    {
        Level = level;
        _saved = level;
        Faults = LevelValidator.Check(level);
    }

    public LevelData Level { get; private set; }

    /// <summary>What the validator finds wrong with the level as it stands.</summary>
    public IReadOnlyList<LevelFault> Faults { get; private set; }

    public bool HasUnsavedChanges => !ReferenceEquals(Level, _saved);

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    /// <summary>A new level of the template: a short track with its finish and the mammoth, nothing along it.</summary>
    public static LevelDocument New(string scene) => new(LevelTemplate.Create(scene));

    /// <summary>The document of a level that reads, with whatever faults it has.</summary>
    public static LevelDocument Of(LevelData level) => new(level);

    /// <summary>Adds an entry of <paramref name="kind"/> with its anchor at <paramref name="at"/> and its other values at their defaults; its index.</summary>
    public int Add(EntryKind kind, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var node = new JsonObject { [EntryKinds.KindProperty] = kind.Name, ["z"] = at.Y };
        var bare = Read<LevelEntry>(node);
        var entry = Read<LevelEntry>(Set(node, kind.MovedTo(bare, at)));
        return Replace([.. Level.Entries, entry], entry, continuing: false);
    }

    /// <summary>Moves the anchor of the entry at <paramref name="index"/> to <paramref name="to"/>; its index after; <paramref name="continuing"/> folds the move into the change before (one drag, one undo).</summary>
    public int Move(int index, Vector2 to, bool continuing = false)
    {
        var entry = Level.Entries[index];
        var moved = Reworked(entry, node => Set(node, EntryKinds.Of(entry).MovedTo(entry, to)));
        var entries = Level.Entries.ToArray();
        entries[index] = moved;
        return Replace(entries, moved, continuing);
    }

    /// <summary>
    /// Sets <paramref name="field"/> (a path such as "player.speed" for the level's own settings) of
    /// what <paramref name="pick"/> names to <paramref name="value"/>; what is picked after (an entry
    /// may move in the order), or null when the value does not fit the field and nothing changed.
    /// </summary>
    public EditorPick? SetValue(EditorPick pick, string field, JsonNode? value)
    {
        ArgumentNullException.ThrowIfNull(field);
        try
        {
            switch (pick.Kind)
            {
                case EditorPickKind.Entry:
                    var entries = Level.Entries.ToArray();
                    var changed = Reworked(entries[pick.Index], node => node[field] = value);
                    entries[pick.Index] = changed;
                    return EditorPick.Entry(Replace(entries, changed, continuing: false));
                case EditorPickKind.Finish:
                    Change(Level with { Finish = Reworked(Level.Finish, node => node[field] = value) }, continuing: false);
                    return pick;
                case EditorPickKind.Mammoth:
                    Change(Level with { Mammoth = Reworked(Level.Mammoth ?? new MammothEntry(), node => node[field] = value) }, continuing: false);
                    return pick;
                default:
                    Change(Reworked(Level, node => SetPath(node, field, value)), continuing: false);
                    return pick;
            }
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public void Delete(int index) => Change(Level with { Entries = [.. Level.Entries.Where((_, at) => at != index)] }, continuing: false);

    public void MoveFinish(Vector2 to, bool continuing = false) =>
        Change(Level with { Finish = Reworked(Level.Finish, node => Set(node, FinishEditing.MovedTo(to))) }, continuing);

    public void MoveMammoth(Vector2 to, bool continuing = false)
    {
        var mammoth = Level.Mammoth ?? new MammothEntry();
        Change(Level with { Mammoth = Reworked(mammoth, node => Set(node, MammothEditing.MovedTo(Level.Finish, to))) }, continuing);
    }

    public bool Undo() => Step(_undo, _redo);

    public bool Redo() => Step(_redo, _undo);

    /// <summary>Writes the level to <paramref name="path"/> in the canonical form; what is saved is no longer an unsaved change.</summary>
    public void Save(string path)
    {
        File.WriteAllText(path, LevelFileWriter.Write(Level));
        _saved = Level;
    }

    private static T Reworked<T>(T value, Action<JsonObject> change)
    {
        var node = LevelFile.ToNode(value);
        change(node);
        return Read<T>(node);
    }

    private static T Read<T>(JsonObject node) =>
        LevelFile.FromNode<T>(node) ?? throw new InvalidOperationException($"An edit left a {typeof(T).Name} that does not read back.");

    private static void SetPath(JsonObject node, string path, JsonNode? value)
    {
        var parts = path.Split('.');
        var at = node;
        foreach (var part in parts[..^1])
        {
            at = at[part] as JsonObject ?? throw new InvalidOperationException($"The level has no '{path}'.");
        }

        at[parts[^1]] = value;
    }

    private static JsonObject Set(JsonObject node, IEnumerable<KeyValuePair<string, JsonNode?>> values)
    {
        foreach (var (name, value) in values)
        {
            node[name] = value;
        }

        return node;
    }

    /// <summary>Puts the entries in order along the track (keeping the order of those at one place) and gives where <paramref name="entry"/> went.</summary>
    private int Replace(IEnumerable<LevelEntry> entries, LevelEntry entry, bool continuing)
    {
        LevelEntry[] ordered = [.. entries.OrderBy(static e => e.Z)];
        Change(Level with { Entries = ordered }, continuing);
        return Array.IndexOf(ordered, entry);
    }

    private void Change(LevelData next, bool continuing)
    {
        if (!continuing || _undo.Count == 0)
        {
            _undo.Add(Level);
        }

        _redo.Clear();
        Show(next);
    }

    private bool Step(List<LevelData> from, List<LevelData> to)
    {
        if (from.Count == 0)
        {
            return false;
        }

        to.Add(Level);
        var level = from[^1];
        from.RemoveAt(from.Count - 1);
        Show(level);
        return true;
    }

    private void Show(LevelData level)
    {
        Level = level;
        Faults = LevelValidator.Check(level);
    }
}
