using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window that plays the game: every frame it feeds the engine the real frame time,
/// the window size, the mouse and the keyboard, advances the engine one frame, then draws what the engine
/// describes (the 3D scene, then screen-space layers on top).
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The frame rate aimed for while <see cref="Application.TargetFrameRate"/> leaves it to the host.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>The game time of each frame of a capture, so that a capture is the same on every machine.</summary>
    public const float CaptureFrameTime = 1f / DefaultFrameRate;

    private static readonly Color _backgroundWithoutCamera = new(0.1f, 0.1f, 0.12f);

    private readonly List<IWorldPainter> _worldPainters;
    private readonly List<IScreenPainter> _screenPainters;
    private readonly MousePointer _mouse = new();
    private readonly KeyboardSampler _keyboard = new();
    private readonly RaylibAudioOutput _audio;
    private int _frameRate;
    private bool _vSyncEnabled;
    private bool _isFullScreen;
    private bool _disposed;

    /// <summary>Opens the window, <paramref name="width"/> × <paramref name="height"/> pixels, and reports its size to <see cref="Screen"/>.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened, for instance without a display.</exception>
    public DesktopHost(string title, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        using (OpenDisplayCheck())
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            _vSyncEnabled = Application.VSyncEnabled;
            SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | (_vSyncEnabled ? ConfigFlags.VSyncHint : 0));
            InitWindow(width, height, title);
        }

        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened.");
        }

        // Only the window's close button quits; the game decides what Escape means.
        SetExitKey(KeyboardKey.Null);
        ApplyFrameRate();
        Screen.SetSize(GetScreenWidth(), GetScreenHeight());

        // Drawing layers, in order. World painters draw inside the 3D pass; screen painters draw over it.
        _worldPainters = [new MeshPainter(), new TrailPainter(), new ParticlePainter()];
        _screenPainters = [new Overlay2DPainter()];

        _audio = RaylibAudioOutput.Open();
        Audio.Output = _audio;
    }

    /// <summary>Plays until the window is closed or the game calls <see cref="Application.Quit"/>.</summary>
    public void Run()
    {
        while (!WindowShouldClose() && !Application.IsQuitRequested)
        {
            // Advance the engine, then draw what it describes.
            Advance(GetFrameTime());
            BeginDrawing();
            DrawFrame();
            EndDrawing();
        }
    }

    /// <summary>
    /// Plays exactly <paramref name="frames"/> frames of <see cref="CaptureFrameTime"/> each and saves
    /// the last one as a PNG at <paramref name="pngPath"/>, creating its folder; false when it could
    /// not be written, or when the game quit before the last frame.
    /// </summary>
    public bool RunAndCapture(int frames, string pngPath)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        var saved = false;
        for (var frame = 1; frame <= frames && !Application.IsQuitRequested; frame++)
        {
            Advance(CaptureFrameTime);
            BeginDrawing();
            DrawFrame();

            // The back buffer holds the frame only until it is presented.
            if (frame == frames)
            {
                saved = SaveBackBuffer(pngPath);
            }

            EndDrawing();
        }

        return saved;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Audio.Output = new AudioRecorder();
        _audio.Dispose();
        foreach (var painter in _screenPainters)
        {
            painter.Dispose();
        }

        foreach (var painter in _worldPainters)
        {
            painter.Dispose();
        }

        CloseWindow();
    }

    private void Advance(float frameTime)
    {
        ApplyFrameRate();
        ApplyVSync();
        ApplyFullScreen();
        if (IsWindowResized() && GetScreenWidth() > 0 && GetScreenHeight() > 0)
        {
            Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        }

        _mouse.Sample(IsMouseButtonDown(MouseButton.Left), WindowPoint.ToScreen(GetMousePosition(), Screen.Height));
        _keyboard.Sample();
        Application.ReportWindow(IsWindowFocused(), IsWindowMinimized());
        EngineLoop.Step(frameTime);
    }

    private void DrawFrame()
    {
        var camera = Camera.Main;
        ClearBackground(RaylibColor.From(camera?.BackgroundColor ?? _backgroundWithoutCamera));
        if (camera is not null)
        {
            DrawWorld(camera);
        }

        foreach (var painter in _screenPainters)
        {
            painter.Draw();
        }
    }

    private void DrawWorld(Camera camera)
    {
        var view = WorldView.Of(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view.RaylibCamera);
        foreach (var painter in _worldPainters)
        {
            painter.Draw(view);
        }

        EndMode3D();
    }

    // Raylib carries on after its windowing layer fails to start and then crashes, so check first.
    private static X11Display? OpenDisplayCheck()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        return X11Display.TryOpen(Environment.GetEnvironmentVariable("DISPLAY"), out var reason)
            ?? throw new InvalidOperationException($"There is no display to open the window on ({reason}); without one, run the game under xvfb-run.");
    }

    private void ApplyFrameRate()
    {
        var wanted = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
        if (wanted != _frameRate)
        {
            _frameRate = wanted;
            SetTargetFPS(wanted);
        }
    }

    /// <summary>Full screen as a borderless window over the whole monitor, so the switch is quick and the desktop's resolution stays.</summary>
    private void ApplyFullScreen()
    {
        if (Application.IsFullScreen == _isFullScreen)
        {
            return;
        }

        _isFullScreen = Application.IsFullScreen;
        ToggleBorderlessWindowed();
        if (GetScreenWidth() > 0 && GetScreenHeight() > 0)
        {
            Screen.SetSize(GetScreenWidth(), GetScreenHeight());
        }
    }

    private void ApplyVSync()
    {
        if (Application.VSyncEnabled == _vSyncEnabled)
        {
            return;
        }

        _vSyncEnabled = Application.VSyncEnabled;
        if (_vSyncEnabled)
        {
            SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private static bool SaveBackBuffer(string pngPath)
    {
        var fullPath = Path.GetFullPath(pngPath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, fullPath);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
