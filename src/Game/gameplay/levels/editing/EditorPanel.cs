/*
 * Builds the editor's canvas in code and keeps it in step with the editor by polling. Build
 * creates the pieces once and leaves the changing texts empty; each Refresh then reads the
 * document, selection, inspector and placing mode through the view, rewrites the texts that differ
 * and refits their boxes. Control flows back through the buttons: the palette sets the editor's
 * placing kind, and the question's buttons go through Answer, which may save and quit. The bar's
 * height decides where the fault box sits, so the bar must be fitted first.
 */
using System.Numerics;
using Engine;
using Engine.Canvas;
using Engine.Rendering2D;

/// <summary>
/// The editor's canvas: a bar at the top with the file, whether it has unsaved changes and the
/// keys; the level's faults under it; the palette of every kind the registry knows at the bottom
/// (and "Pick", placing nothing); and the question asked before unsaved changes are lost.
/// </summary>
public sealed class EditorPanel : Behaviour
{
    public const string PaletteName = "Palette";
    public const string QuestionName = "Unsaved Changes";
    /// <summary>
    /// Further faults are only counted, which bounds the height of the fault box.
    /// </summary>
    public const int ShownFaults = 4;

    private const float ReferenceHeight = 960f;
    /// <summary>The bar without its note, and the room each line of the note adds.</summary>
    private const float BarTop = 106f;
    private const float NoteLine = 22f;
    /// <summary>
    /// An estimate of how many characters fit on a line, from which FitBar reckons the note's
    /// height; it must follow any change to the note's width or font size.
    /// </summary>
    private const int NoteLineLength = 52;
    private const float ButtonWidth = 124f;
    private const float ButtonHeight = 52f;
    private const int ButtonsInRow = 4;

    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _bottom = new(0.5f, 0f);
    private static readonly Vector2 _middle = new(0.5f, 0.5f);
    private static readonly Color _bar = new(0.1f, 0.08f, 0.06f, 0.82f);
    private static readonly Color _faultInk = new(1f, 0.55f, 0.45f);

    /// <summary>
    /// Filled by BuildPalette in button order, with a null kind first for "Pick"; Refresh recolours
    /// the images kept here.
    /// </summary>
    [NotCloned]
    private readonly List<(EntryKind? Kind, CanvasImage Image)> _palette = [];
    /// <summary>
    /// AddComponent creates the panel before its pieces exist, so Build fills this and the fields
    /// below; no other member may be used until Build has returned.
    /// </summary>
    private LevelEditorView _view = null!;
    private CanvasText _title = null!;
    private CanvasText _faults = null!;
    private CanvasRect _faultBox = null!;
    private CanvasRect _barBox = null!;
    private CanvasRect _noteBox = null!;
    private CanvasText _inspector = null!;
    private CanvasRect _inspectorBox = null!;
    private CanvasText _note = null!;
    private SceneObject _question = null!;
    /// <summary>
    /// The note waiting to be shown; _note.Text holds the one on screen, and Refresh compares the
    /// two.
    /// </summary>
    private string _said = string.Empty;

    /// <summary>
    /// Reads the question object's own active state, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsAsking => _question.ActiveSelf;

    /// <summary>The title line as shown: the file, and a mark while changes are unsaved.</summary>
    public string Title => _title.Text;

    /// <summary>The faults as listed.</summary>
    public string FaultList => _faults.Text;

    /// <summary>The note under the keys as shown: what was saved, why a play-test did not start, the bot's verdict.</summary>
    public string Note => _note.Text;

    public static EditorPanel Build(Scene scene, LevelEditorView view)
    {
        var canvasObject = new SceneObject("Editor Canvas", scene);
        canvasObject.AddComponent<CanvasRect>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceHeight = ReferenceHeight;
        var panel = canvasObject.AddComponent<EditorPanel>();
        panel._view = view;
        var root = canvasObject.Transform;

        var bar = CanvasPiece.Rect("Bar", root, new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        panel._barBox = bar;
        CanvasPiece.Image(bar, "button", _bar, sliced: true, catchesPointer: true);
        panel._title = Line(bar.Transform, -22f, 26f, Color.White);
        var hint = new Color(0.85f, 0.82f, 0.76f);
        Line(bar.Transform, -52f, 18f, hint).Text = "Ctrl+S save    Ctrl+Z undo    Ctrl+Y redo    Del delete";
        Line(bar.Transform, -76f, 18f, hint).Text = "wheel scroll   Ctrl+wheel zoom   G grid   P play   B bot";
        // The y of 0 is provisional: FitBar places the note once its box is known.
        panel._note = Line(bar.Transform, 0f, 18f, RunnerScreenColors.Chosen);
        panel._noteBox = panel._note.SceneObject.GetComponent<CanvasRect>()!;
        // Needs both _barBox and _noteBox, so it comes after them; an empty note still gets the
        // room of one line.
        panel.FitBar(string.Empty);
        var faults = CanvasPiece.Rect("Faults", root, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -200f), new Vector2(-20f, 130f));
        CanvasPiece.Image(faults, "button", _bar, sliced: true);
        panel._faults = CanvasPiece.Text(CanvasPiece.Fill("Text", faults.Transform, 10f), string.Empty, 18f, _faultInk, RunnerScreenColors.Ink);
        panel._faults.Alignment = TextAlignment.Left;
        // Starts hidden to match the empty fault text. Refresh refits the box only when a text
        // changes, so a level without faults would otherwise show an empty box.
        faults.SceneObject.SetActive(false);
        panel._faultBox = faults;
        var inspector = CanvasPiece.Rect("Value Panel", root, Vector2.Zero, Vector2.Zero, new Vector2(106f, 300f), new Vector2(200f, 250f));
        CanvasPiece.Image(inspector, "button", _bar, sliced: true, catchesPointer: true);
        panel._inspector = CanvasPiece.Text(CanvasPiece.Fill("Values", inspector.Transform, 10f), string.Empty, 17f, Color.White, RunnerScreenColors.Ink);
        panel._inspector.Alignment = TextAlignment.Left;
        panel._inspectorBox = inspector;
        panel.BuildPalette(root);
        panel.BuildQuestion(root);
        return panel;
    }

    /// <summary>
    /// Only stores the note; it appears, and the bar grows to fit it, at the next Refresh.
    /// </summary>
    public void Say(string note) => _said = note;

    public void Ask() => _question.SetActive(true);

    /// <summary>Closes the question and goes on editing.</summary>
    public void Cancel() => Answer(save: false, quit: false);

    /// <summary>Shows the level's state as it stands; the texts are only set when they change.</summary>
    public void Refresh()
    {
        // Fetched anew on each call, so the panel follows the editor if it changes its document.
        var document = _view.Editor.Document;
        var title = $"{Path.GetFileName(_view.FilePath)}{(document.HasUnsavedChanges ? "  (unsaved)" : string.Empty)}   grid {(_view.Editor.Snaps ? "on" : "off")}";
        if (_title.Text != title)
        {
            _title.Text = title;
        }

        var faults = FaultText(document.Faults, document.Level);
        if (_faults.Text != faults)
        {
            _faults.Text = faults;
            FitFaultBox(faults);
        }

        var values = InspectorText(_view.Editor);
        if (_inspector.Text != values)
        {
            _inspector.Text = values;
            // A line over 23 characters is counted as two, since it wraps in the narrow panel.
            // Five short lines give 20 + 5 * 21 = 125.
            var height = 20f + (values.Split('\n').Sum(static line => line.Length > 23 ? 2 : 1) * 21f);
            _inspectorBox.SizeDelta = new Vector2(_inspectorBox.SizeDelta.X, height);
            // Raising the centre by half the height keeps the bottom edge at 146, just above the
            // palette's top at 132, so the panel grows upwards.
            _inspectorBox.AnchoredPosition = new Vector2(_inspectorBox.AnchoredPosition.X, 146f + (height * 0.5f));
        }

        if (_note.Text != _said)
        {
            _note.Text = _said;
            FitBar(_said);
            // The fault box hangs below the bar, so it must move when the bar's height changes
            // even if the faults did not; FitBar has to run first.
            FitFaultBox(faults);
        }

        foreach (var (kind, image) in _palette)
        {
            // Placing is null when only picking, which matches the null kind of "Pick" and lights
            // that button.
            image.Color = kind == _view.Editor.Placing ? RunnerScreenColors.Chosen : RunnerScreenColors.Ink.WithAlpha(0.85f);
        }
    }

    /// <summary>What is picked, then its values one to a line, the chosen one marked, and the keys that step it.</summary>
    public static string InspectorText(LevelEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var level = editor.Document.Level;
        // With nothing picked the title falls to "the level". An entry's index must still be valid
        // in the current level, as it is not checked here.
        var title = editor.Selection.Kind switch
        {
            EditorPickKind.Entry => $"{EntryKinds.Of(level.Entries[editor.Selection.Index]).Name} at z {level.Entries[editor.Selection.Index].Z.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            EditorPickKind.Finish => "the finish",
            EditorPickKind.Mammoth => "the mammoth",
            _ => "the level",
        };
        var chosen = editor.Inspector.Chosen;
        // Shows just the last part of a dotted field path, so "finish.z" reads "z"; the quotes of
        // a JSON string are trimmed and a null value leaves the place after the colon empty.
        var lines = editor.Inspector.Fields.Select((field, i) => $"{(i == chosen ? "> " : "   ")}{field.Field.Split('.')[^1]}: {field.Value?.ToJsonString().Trim('"')}");
        return $"{title}\n{string.Join('\n', lines)}\nTab / Left / Right";
    }

    /// <summary>The first faults, one to a line, and how many more there are.</summary>
    public static string FaultText(IReadOnlyList<LevelFault> faults, LevelData level)
    {
        ArgumentNullException.ThrowIfNull(faults);
        ArgumentNullException.ThrowIfNull(level);
        if (faults.Count == 0)
        {
            return string.Empty;
        }

        var lines = faults.Take(ShownFaults).Select(fault => $"{EditorFaults.Where(fault, level)}: {fault.Message}");
        // Six faults give four lines and "... and 2 more"; exactly four give no extra line.
        var more = faults.Count > ShownFaults ? $"\n... and {faults.Count - ShownFaults} more" : string.Empty;
        return string.Join('\n', lines) + more;
    }

    /// <summary>The box of faults as tall as its lines (a long fault takes two), under the bar, gone when there are none.</summary>
    private void FitFaultBox(string faults)
    {
        // Splitting an empty string still yields one line, so the height stays positive; the last
        // step hides the box in that case.
        var lines = faults.Split('\n').Sum(static line => line.Length > 48 ? 2 : 1);
        var height = 20f + (lines * 23f);
        _faultBox.SizeDelta = new Vector2(_faultBox.SizeDelta.X, height);
        // Puts the top edge 8 below the bar. With a bar of 128 and three lines, the height is 89
        // and the centre lies at -180.5.
        _faultBox.AnchoredPosition = new Vector2(0f, -(_barBox.SizeDelta.Y + 8f) - (height * 0.5f));
        _faultBox.SceneObject.SetActive(faults.Length > 0);
    }

    /// <summary>The bar as tall as its note, which can run long (the bot's verdict on a level it cannot win), and the faults under it.</summary>
    private void FitBar(string note)
    {
        // Division rounded up: 52 characters take one line, 53 take two, and the floor of 1 serves
        // the empty note. The bar is then 128 or 150 high.
        var lines = Math.Max(1, (note.Length + NoteLineLength - 1) / NoteLineLength);
        var height = BarTop + (lines * NoteLine);
        _barBox.SizeDelta = new Vector2(0f, height);
        _barBox.AnchoredPosition = new Vector2(0f, -height * 0.5f);
        _noteBox.SizeDelta = new Vector2(_noteBox.SizeDelta.X, (lines * NoteLine) + 8f);
        // Keeps the note's top edge at -88 however many lines it has: one line is 30 high and
        // centred at -103, two are 52 high and centred at -114.
        _noteBox.AnchoredPosition = new Vector2(0f, -(BarTop - 14f) - (lines * NoteLine * 0.5f));
    }

    /// <summary>
    /// Makes an empty text of fixed width hung from the top centre of the bar, so a negative y lies
    /// further down.
    /// </summary>
    private static CanvasText Line(Transform bar, float y, float size, Color color)
    {
        var text = CanvasPiece.Text(CanvasPiece.Rect("Line", bar, _top, _top, new Vector2(0f, y), new Vector2(520f, size + 8f)), string.Empty, size, color);
        return text;
    }

    private void BuildPalette(Transform root)
    {
        var palette = CanvasPiece.Rect(PaletteName, root, _bottom, _bottom, new Vector2(0f, 80f), new Vector2(ButtonsInRow * ButtonWidth, 2f * ButtonHeight));
        // The leading null is "Pick", which shifts the kinds by one: the number in a caption is
        // then the digit key that EditorKeys gives the same kind.
        EntryKind?[] kinds = [null, .. EntryKinds.All];
        for (var i = 0; i < kinds.Length; i++)
        {
            // Declared inside the loop so that each click handler captures its own kind; the
            // loop's i is shared and would have moved on by the time of a click.
            var kind = kinds[i];
            // Columns are centred on the palette, and the whole-number division gives the row.
            // Button 0 lies at (-186, 26) and button 5 at (-62, -26). Two rows hold eight buttons;
            // a ninth would fall below the palette's rectangle.
            var place = new Vector2(((i % ButtonsInRow) - ((ButtonsInRow - 1) * 0.5f)) * ButtonWidth, (0.5f - (i / ButtonsInRow)) * ButtonHeight);
            var caption = kind is null ? "Pick" : $"{i} {kind.Name}";
            var button = CanvasPiece.Button(kind?.Name ?? "pick", palette.Transform, _middle, place, new Vector2(ButtonWidth - 6f, ButtonHeight - 6f), RunnerScreenColors.Ink, caption, () => _view.Editor.Placing = kind);
            _palette.Add((kind, (CanvasImage)button.TargetGraphic!));
        }
    }

    private void BuildQuestion(Transform root)
    {
        var shade = CanvasPiece.Fill(QuestionName, root);
        // The shade fills the canvas and catches the pointer, so that clicks outside the box do
        // not reach the palette while the question is open.
        CanvasPiece.Image(shade, "button", new Color(0f, 0f, 0f, 0.55f), sliced: true, catchesPointer: true);
        var box = CanvasPiece.Rect("Box", shade.Transform, _middle, Vector2.Zero, new Vector2(460f, 230f));
        CanvasPiece.Image(box, "button", RunnerScreenColors.Panel, sliced: true, catchesPointer: true);
        CanvasPiece.Text(CanvasPiece.Rect("Question", box.Transform, _middle, new Vector2(0f, 55f), new Vector2(420f, 80f)), "Save the changes to this level?", 28f, RunnerScreenColors.Ink);
        CanvasPiece.Button("Save", box.Transform, _middle, new Vector2(-145f, -45f), new Vector2(130f, 64f), RunnerScreenColors.Go, "Save", () => Answer(save: true, quit: true));
        CanvasPiece.Button("Discard", box.Transform, _middle, new Vector2(0f, -45f), new Vector2(130f, 64f), RunnerScreenColors.Loss, "Discard", () => Answer(save: false, quit: true));
        CanvasPiece.Button("Cancel", box.Transform, _middle, new Vector2(145f, -45f), new Vector2(130f, 64f), RunnerScreenColors.Disabled, "Cancel", () => Answer(save: false, quit: false));
        _question = shade.SceneObject;
        // Hidden until Ask shows it.
        _question.SetActive(false);
    }

    private void Answer(bool save, bool quit)
    {
        _question.SetActive(false);
        // Quits at once when discarding, but when saving only if Save succeeds; after a failed
        // save the question is closed and the editor stays open with its changes.
        if (quit && (!save || _view.Save()))
        {
            Application.Quit();
        }
    }
}
