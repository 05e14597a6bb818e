using System.Numerics;
using Engine;

/// <summary>
/// The level editor in the window: the level's real models seen from straight above (the world
/// unbent, no fog), scrolled along the track with the wheel or the arrow keys and zoomed with
/// + and - (or Ctrl and the wheel); a press on the ground places the palette's kind or picks what
/// lies there, a drag moves it, Delete deletes it; Ctrl+Z and Ctrl+Y undo and redo, Ctrl+S saves,
/// G switches the grid. Escape or closing the window with unsaved changes asks first.
/// </summary>
public sealed class LevelEditorView : Behaviour
{
    public const string CameraName = "Editor Camera";
    public const string ModelsName = "Stage";
    public const string FaultMarksName = "Fault Marks";

    /// <summary>The camera's lowest and highest height above the track, in units: from a few rocks to a long stretch of track.</summary>
    public const float LowestView = 12f;
    public const float HighestView = 140f;

    private const float ScrollPerStep = 0.12f;
    private const float ZoomPerStep = 1.15f;

    private Camera? _camera;
    private EditorPanel? _panel;
    private SceneObject? _models;
    private SceneObject? _outline;
    [NotCloned]
    private LevelData? _shown;
    [NotCloned]
    private EditorPlace _place = null!;
    private Action<LevelData, RunStart?>? _playTest;
    private EditorPick _outlined;
    private TrackArea _outlinedArea;
    private bool _pressed;

    public LevelEditor Editor => _place.Editor;

    public string FilePath => _place.FilePath;

    /// <summary>Where along the track the view's centre is.</summary>
    public float Along
    {
        get => _place.Along ?? 0f;
        private set => _place.Along = value;
    }

    /// <summary>The camera's height above the track: the zoom.</summary>
    public float Height
    {
        get => _place.Height;
        private set => _place.Height = value;
    }

    /// <summary>The unsaved-changes question is open: the editor waits for its answer.</summary>
    public bool IsAsking => _panel?.IsAsking ?? false;

    /// <summary>The editor in <paramref name="scene"/>, where <paramref name="place"/> left it; <paramref name="playTest"/> plays the level (P), from its start line or from a start part-way along.</summary>
    public static LevelEditorView Build(Scene scene, EditorPlace place, Action<LevelData, RunStart?>? playTest = null)
    {
        ArgumentNullException.ThrowIfNull(place);
        var root = new SceneObject("Level Editor", scene);
        var view = root.AddComponent<LevelEditorView>();
        view._place = place;
        view._playTest = playTest;
        place.Along ??= MathF.Min(30f, place.Editor.Document.Level.Finish.Z * 0.5f);
        var cameraObject = new SceneObject(CameraName, scene) { Tag = Camera.MainCameraTag };
        view._camera = cameraObject.AddComponent<Camera>();
        view._camera.FarClip = 600f;
        view._panel = EditorPanel.Build(scene, view);
        return view;
    }

    /// <summary>Scrolls the view by <paramref name="steps"/> wheel steps along the track (positive: towards the finish).</summary>
    public void Scroll(float steps) => Along = Math.Clamp(Along + (steps * Height * ScrollPerStep), -20f, Editor.Document.Level.TrackLength + 20f);

    /// <summary>Zooms by <paramref name="steps"/> steps (positive: closer).</summary>
    public void Zoom(float steps) => Height = Math.Clamp(Height / MathF.Pow(ZoomPerStep, steps), LowestView, HighestView);

    /// <summary>Saves the level to its file; false, with the reason shown, when it cannot be written.</summary>
    public bool Save()
    {
        try
        {
            Editor.Document.Save(FilePath);
            _panel?.Say($"Saved {Path.GetFileName(FilePath)}");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _panel?.Say($"Not saved: {exception.Message}");
            Log.Error($"The level could not be saved to '{FilePath}': {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Plays the level in the game, from its start or, with something picked, from a little before
    /// it with the cart as the planner's way has it there; Escape there comes back here. A level
    /// with faults is mended first.
    /// </summary>
    public void PlayTest()
    {
        var level = Editor.Document.Level;
        if (Editor.Document.Faults.Count > 0)
        {
            _panel?.Say("Mend the faults before a play-test");
            return;
        }

        RunStart? start = null;
        if (Editor.Selection.Kind != EditorPickKind.None && (start = RunStart.Before(level, ReachedAt(Editor.Selection))) is null)
        {
            _panel?.Say("The planner finds no way through: nothing picked plays from the start");
            return;
        }

        Editor.Release();
        _playTest?.Invoke(level, start);
    }

    /// <summary>Lets the bot play the level as it stands, in a child process; its verdict shows under the bar when it comes.</summary>
    public void RunBot()
    {
        _panel?.Say("Bot: playing the level...");
        BotTrial.Start(Editor.Document.Level, verdict => _panel?.Say(verdict));
    }

    /// <summary>Ends the editor, first asking about unsaved changes; true when it ends at once.</summary>
    public bool RequestQuit()
    {
        if (!Editor.Document.HasUnsavedChanges)
        {
            Application.Quit();
            return true;
        }

        _panel?.Ask();
        return false;
    }

    /// <summary>Where along the track the hero comes to what <paramref name="pick"/> names; the finish for the finish and the mammoth.</summary>
    private float ReachedAt(EditorPick pick)
    {
        var level = Editor.Document.Level;
        return pick.Kind == EditorPickKind.Entry ? RouteBudget.ReachedAt(level.Entries[pick.Index]) : level.Finish.Z;
    }

    /// <summary>The point of the track under <paramref name="screen"/>, x across and y along.</summary>
    public Vector2 TrackPointAt(Vector2 screen)
    {
        var ray = _camera!.ScreenPointToRay(screen);
        var distance = MathF.Abs(ray.Direction.Y) < 1e-5f ? 0f : -ray.Origin.Y / ray.Direction.Y;
        var ground = ray.Origin + (ray.Direction * distance);
        return new Vector2(ground.X, ground.Z);
    }

    protected override void OnStart()
    {
        Application.CloseGuard = () => RequestQuit();
        Show();
    }

    protected override void OnDestroy() => Application.CloseGuard = null;

    protected override void OnUpdate()
    {
        if (!IsAsking)
        {
            EditorKeys.Apply(this);
            Point();
        }
        else if (Input.GetKeyDown(Key.Escape))
        {
            _panel!.Cancel();
        }

        if (!ReferenceEquals(_shown, Editor.Document.Level))
        {
            Show();
        }

        Aim();
        Outline();
        _panel?.Refresh();
    }

    private void Point()
    {
        var wheel = Input.ScrollDelta;
        if (wheel != 0f)
        {
            if (Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl))
            {
                Zoom(wheel);
            }
            else
            {
                Scroll(wheel);
            }
        }

        if (Input.TouchCount == 0)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began && !Input.IsHeldByInterface(touch.FingerId))
        {
            Editor.Press(TrackPointAt(touch.Position));
            _pressed = true;
        }
        else if (_pressed && touch.Phase == TouchPhase.Moved)
        {
            Editor.Drag(TrackPointAt(touch.Position));
        }
        else if (_pressed && touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Editor.Release();
            _pressed = false;
        }
    }

    /// <summary>Builds the level's models afresh, as the game's builders make them, with the world unbent and no fog.</summary>
    private void Show()
    {
        var level = Editor.Document.Level;
        if (_models is not null)
        {
            SceneObject.Destroy(_models);
        }

        _models = new SceneObject(ModelsName, SceneObject.Scene!);
        EditorStage.Build(level, _models.Transform);
        MarkFaults(level);
        EditorGuides.Build(level, _models.Transform);
        _camera!.BackgroundColor = level.Environment.Sky;
        _shown = level;
        _outlined = EditorPick.None with { Index = -2 };
    }

    /// <summary>A red frame on each entry, and on the finish or the mammoth, that a fault concerns.</summary>
    private void MarkFaults(LevelData level)
    {
        var marks = new SceneObject(FaultMarksName, _models!.Transform);
        foreach (var pick in Editor.Document.Faults.Select(static fault => EditorFaults.PickOf(fault)).Distinct())
        {
            if (pick.Kind != EditorPickKind.None && (pick.Kind != EditorPickKind.Entry || pick.Index < level.Entries.Count) && (pick.Kind != EditorPickKind.Mammoth || level.Mammoth is not null))
            {
                EditorOutline.Build(marks.Transform, Editor.FootprintOf(pick), EditorOutline.Faulty);
            }
        }
    }

    private void Aim()
    {
        _camera!.Transform.Position = new Vector3(0f, Height, Along);
        _camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
    }

    /// <summary>A frame around what is picked, remade only when the pick or its place changes.</summary>
    private void Outline()
    {
        var pick = Editor.Selection;
        var area = pick.Kind == EditorPickKind.None ? default : Editor.FootprintOf(pick);
        if (pick == _outlined && area == _outlinedArea)
        {
            return;
        }

        _outlined = pick;
        _outlinedArea = area;
        if (_outline is not null)
        {
            SceneObject.Destroy(_outline);
        }

        _outline = pick.Kind == EditorPickKind.None ? null : EditorOutline.Build(SceneObject.Scene!, area);
    }
}
