using System.Numerics;

/// <summary>
/// The level editor's actions on a <see cref="LevelDocument"/>, in track coordinates (x across,
/// y along the track): a press picks what lies under it, or places the palette's kind on empty
/// ground; a drag moves what was picked, snapped to the grid unless it is off, as one change; the
/// picked entry can be deleted, the finish and the mammoth never (a level has one of each).
/// </summary>
public sealed class LevelEditor(LevelDocument document)
{
    /// <summary>The grid along the track, in units.</summary>
    public const float AlongStep = 0.5f;

    /// <summary>The grid across the track: a quarter unit, the bot's lane.</summary>
    public const float AcrossStep = 0.25f;

    private EditorValuePanel? _inspector;
    private Vector2 _grab;
    private bool _dragging;
    private bool _moved;

    public LevelDocument Document { get; } = document;

    public EditorPick Selection { get; private set; }

    /// <summary>The values of what is picked, stepped with the keyboard.</summary>
    public EditorValuePanel Inspector => _inspector ??= new EditorValuePanel(this);

    /// <summary>The kind a press on empty ground places, chosen from the palette; none places nothing.</summary>
    public EntryKind? Placing { get; set; }

    public bool Snaps { get; set; } = true;

    public void Press(Vector2 at)
    {
        Selection = PickAt(at);
        if (Selection.Kind == EditorPickKind.None && Placing is { } kind)
        {
            Selection = EditorPick.Entry(Document.Add(kind, Snapped(at)));
            _moved = true;
        }
        else
        {
            _moved = false;
        }

        _dragging = Selection.Kind != EditorPickKind.None;
        _grab = _dragging ? AnchorOf(Selection) - at : Vector2.Zero;
    }

    public void Drag(Vector2 at)
    {
        if (!_dragging)
        {
            return;
        }

        var to = Snapped(at + _grab);
        if (to == AnchorOf(Selection))
        {
            return;
        }

        switch (Selection.Kind)
        {
            case EditorPickKind.Entry:
                Selection = EditorPick.Entry(Document.Move(Selection.Index, to, _moved));
                break;
            case EditorPickKind.Finish:
                Document.MoveFinish(to, _moved);
                break;
            case EditorPickKind.Mammoth:
                Document.MoveMammoth(to, _moved);
                break;
        }

        _moved = true;
    }

    public void Release() => _dragging = false;

    /// <summary>Sets a value of what is picked (or of the level, with nothing picked), as the inspector does; false when it does not fit.</summary>
    public bool SetValue(string field, System.Text.Json.Nodes.JsonNode? value)
    {
        if (Document.SetValue(Selection, field, value) is not { } picked)
        {
            return false;
        }

        Selection = picked;
        return true;
    }

    /// <summary>Deletes the picked entry; the finish and the mammoth stay, as a level needs them.</summary>
    public bool DeleteSelected()
    {
        if (Selection.Kind != EditorPickKind.Entry)
        {
            return false;
        }

        Document.Delete(Selection.Index);
        Selection = EditorPick.None;
        return true;
    }

    public bool Undo() => Forget(Document.Undo());

    public bool Redo() => Forget(Document.Redo());

    /// <summary>The footprint of what <paramref name="pick"/> names, on the level as it stands.</summary>
    public TrackArea FootprintOf(EditorPick pick)
    {
        var level = Document.Level;
        return pick.Kind switch
        {
            EditorPickKind.Entry => EntryKinds.Of(level.Entries[pick.Index]).Footprint(level.Entries[pick.Index]),
            EditorPickKind.Finish => FinishEditing.Footprint(level.Finish),
            EditorPickKind.Mammoth => MammothEditing.Footprint(level.Mammoth ?? new MammothEntry(), level.Finish),
            _ => default,
        };
    }

    /// <summary>What lies under <paramref name="at"/>: of all that covers it, the smallest, so that a rock on a bridge can be picked.</summary>
    public EditorPick PickAt(Vector2 at)
    {
        var level = Document.Level;
        IEnumerable<EditorPick> picks = [EditorPick.Finish, .. level.Mammoth is null ? [] : new[] { EditorPick.Mammoth }, .. Enumerable.Range(0, level.Entries.Count).Select(EditorPick.Entry)];
        return picks.Select(pick => (pick, area: FootprintOf(pick)))
            .Where(p => p.area.Contains(at))
            .OrderBy(static p => (p.area.Right - p.area.Left) * (p.area.Far - p.area.Near))
            .Select(static p => p.pick)
            .FirstOrDefault();
    }

    private Vector2 AnchorOf(EditorPick pick)
    {
        var level = Document.Level;
        return pick.Kind switch
        {
            EditorPickKind.Entry => EntryKinds.Of(level.Entries[pick.Index]).Anchor(level.Entries[pick.Index]),
            EditorPickKind.Finish => FinishEditing.Anchor(level.Finish),
            EditorPickKind.Mammoth => MammothEditing.Anchor(level.Mammoth ?? new MammothEntry(), level.Finish),
            _ => Vector2.Zero,
        };
    }

    private Vector2 Snapped(Vector2 at) =>
        Snaps ? new Vector2(MathF.Round(at.X / AcrossStep) * AcrossStep, MathF.Round(at.Y / AlongStep) * AlongStep) : at;

    /// <summary>An undone or redone change may take away what was picked, so nothing stays picked.</summary>
    private bool Forget(bool changed)
    {
        Selection = EditorPick.None;
        _dragging = false;
        return changed;
    }
}
