using System.Numerics;
using Engine;
using Engine.Canvas;

/// <summary>
/// The Runner scene's pause: Escape or a window that loses its focus stops the game's time during
/// a run (the crafting panel and the fight included) under a small panel in the runner screens'
/// look; its button or Escape again lets the time run on. F11 switches the window to and from full screen.
/// </summary>
public sealed class RunnerPause : Behaviour
{
    public const string PanelName = "Pause Screen";

    /// <summary>Over the level's screens, so that nothing under the panel takes a touch.</summary>
    private const int SortOrder = 20;

    private SceneObject? _panel;
    private float _timeScale = 1f;

    public bool IsPaused { get; private set; }

    /// <summary>The pause and its panel on a canvas of their own in <paramref name="scene"/>.</summary>
    public static RunnerPause Build(Scene scene)
    {
        var canvasObject = new SceneObject("Pause Canvas", scene);
        canvasObject.AddComponent<CanvasRect>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceHeight = RunnerScreens.ReferenceHeight;
        canvas.SortOrder = SortOrder;
        var pause = canvasObject.AddComponent<RunnerPause>();
        var (screen, panel) = RunnerScreens.EndScreen(canvasObject.Transform, PanelName, "Paused", RunnerScreenColors.Again, 360f, "Resume", RunnerScreenColors.Go, pause.Resume);
        CanvasPiece.Text(CanvasPiece.Rect("Line", panel, new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(420f, 44f)), "The hunt waits for you.", 30f, RunnerScreenColors.Ink);
        pause._panel = screen;
        return pause;
    }

    /// <summary>Stops the game's time under the panel; only while a run is on, and once.</summary>
    public void Pause()
    {
        if (IsPaused || !IsRunOn)
        {
            return;
        }

        IsPaused = true;
        _timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        _panel?.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        Time.TimeScale = _timeScale;
        _panel?.SetActive(false);
    }

    protected override void OnEnable() => Application.PauseChanged += WindowPauseHandler;

    protected override void OnDisable() => Application.PauseChanged -= WindowPauseHandler;

    protected override void OnUpdate()
    {
        if (Vornex.MenuKeys.IsBackDown)
        {
            if (IsPaused)
            {
                Resume();
            }
            else
            {
                Pause();
            }
        }

        if (Input.GetKeyDown(Key.F11))
        {
            Application.IsFullScreen = !Application.IsFullScreen;
        }
    }

    /// <summary>From the first touch until the win or defeat screen.</summary>
    private static bool IsRunOn => Player.instance is { IsStarted: true } && UIMaster.instance is { IsRunOver: false };

    private void WindowPauseHandler(bool aPaused)
    {
        if (aPaused)
        {
            Pause();
        }
    }
}
