using System.Diagnostics;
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
    private readonly GamepadSampler _gamepad = new();
    private readonly RaylibAudioOutput _audio;
    private readonly DrawCounter _draws = new();
    private readonly BakedFont _font;
    private readonly FrameStats? _stats;
    private readonly bool _remembersPlacement;
    private WindowPlacement _windowed;
    private PixelRect _viewport;
    private RenderTexture2D? _letterboxTarget;
    private long _lastPresented;
    private bool _unpaced;
    private int _frameRate;
    private bool _vSyncEnabled;
    private bool _isFullScreen;
    private bool _minimizedShown;
    private bool _disposed;
    private ReplayViewer? _replay;

    /// <summary>Opens a centred window of <paramref name="width"/> × <paramref name="height"/> pixels that forgets its placement.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened, for instance without a display.</exception>
    public DesktopHost(string title, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, bool showStats = false)
        : this(title, new WindowPlacement(width, height, null, null, false), showStats, remembersPlacement: false, _backgroundWithoutCamera)
    {
    }

    /// <summary>
    /// Opens the window where <paramref name="placement"/> says (a position off every monitor is left to the desktop) and
    /// reports the game's part of it (see <see cref="Letterbox"/>) to <see cref="Screen"/>; with <paramref name="showStats"/>,
    /// frame figures are shown in a corner and logged once a second. With <paramref name="remembersPlacement"/>, the window's
    /// placement when the host is disposed is stored for the next start (see <see cref="WindowPlacement.Stored"/>).
    /// The window shows <paramref name="loadingColour"/> from the moment it opens until the game's first frame is drawn.
    /// </summary>
    /// <exception cref="InvalidOperationException">No window could be opened, for instance without a display.</exception>
    public DesktopHost(string title, WindowPlacement placement, bool showStats, bool remembersPlacement, Color loadingColour)
    {
        var (width, height) = (placement.Width, placement.Height);
        Task<FontBake> font;
        // Raylib carries on after its windowing layer fails to start and then crashes, so check first,
        // and keep the check's connection until the window has its own.
        using (OpenDisplay())
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            NativeLogRouting.Install();
            font = FontBake.Start();
            _vSyncEnabled = Application.VSyncEnabled;

            // Multisampling smooths no edge on a software renderer, yet triples what a frame costs there,
            // and only the window's own context tells which renderer draws. So the window opens hidden
            // without it and is kept on a software renderer; a graphics card, where opening is quick,
            // gets a second window with it. Raylib keeps every flag once set, so the first goes without.
            // Raylib waits for events while a window is minimised, and a quit asked by a signal would go
            // unseen until it is restored; so it keeps running, and the loop idles on its own (see Run).
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | (_vSyncEnabled ? ConfigFlags.VSyncHint : 0);
            OpenWindow(flags, width, height, title);
            RendererName = GraphicsDriver.RendererName();
            if (!GraphicsDriver.IsSoftware(RendererName))
            {
                CloseWindow();
                OpenWindow(flags | ConfigFlags.Msaa4xHint, width, height, title);
            }

            ClearWindowState(ConfigFlags.HiddenWindow);
        }

        // Only the window's close button quits; the game decides what Escape means.
        SetExitKey(KeyboardKey.Null);
        MoveOntoMonitor(placement);
        _windowed = placement with { FullScreen = false };
        _remembersPlacement = remembersPlacement;
        Application.IsFullScreen = placement.FullScreen;
        ApplyWindowSize();

        // Something is on the screen at once, while the painters, the sound and the game's first frame get ready;
        // before the frame rate is set, so that presenting it waits for nothing.
        BeginDrawing();
        ClearBackground(RaylibColor.From(loadingColour));
        EndDrawing();
        ApplyFrameRate();
        Log.Info($"Opened a window of {GetScreenWidth()} x {GetScreenHeight()} pixels{(placement.FullScreen ? ", going full screen" : "")}; the game takes {Screen.Width} x {Screen.Height} of it.");

        // Drawing layers, in order. World painters draw inside the 3D pass; screen painters draw over it.
        _worldPainters = [new MeshPainter(_draws), new TrailPainter(_draws), new ParticlePainter(_draws)];
        _font = new BakedFont(font.Result);
        _screenPainters = [new Overlay2DPainter(_draws, _font), new NoticePainter(_font)];
        _stats = showStats ? new FrameStats() : null;

        _audio = RaylibAudioOutput.Open();
        Audio.Output = _audio;
    }

    /// <summary>Gives the window the icon of <paramref name="width"/> × <paramref name="height"/> RGBA pixels, top row first.</summary>
    public unsafe void SetIcon(byte[] rgba, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"An icon of {width} x {height} needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }

        // The windowing layer copies the pixels.
        fixed (byte* data = rgba)
        {
            SetWindowIcon(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    /// <summary>The OpenGL renderer that draws the window, as its driver names it.</summary>
    public string RendererName { get; }

    /// <summary>
    /// Plays a recording instead of the window's input from now on: each frame the viewer reads
    /// its own keys, feeds the engine the recorded frames it wants shown and draws its status line.
    /// </summary>
    public void PlayBack(ReplayViewer viewer)
    {
        ArgumentNullException.ThrowIfNull(viewer);
        _replay = viewer;
        _screenPainters.Add(viewer);
    }

    /// <summary>Plays until the window is closed or the game calls <see cref="Application.Quit"/>.</summary>
    public void Run()
    {
        // The windowing layer keeps a close request once made, so it is asked about only once.
        var closeAsked = false;
        while (!Application.IsQuitRequested)
        {
            if (!closeAsked && WindowShouldClose())
            {
                closeAsked = true;
                if (Application.CloseGuard?.Invoke() ?? true)
                {
                    break;
                }
            }

            // Once the game has had a frame to see the window minimised, frames are paced but neither
            // played nor drawn, so that nothing is spent on a hidden window and a quit is still seen.
            if (_minimizedShown && IsWindowMinimized())
            {
                BeginDrawing();
                EndDrawing();
                continue;
            }

            PlayFrame(GetFrameTime(), null);
        }
    }

    /// <summary>
    /// Plays <paramref name="frames"/> frames of <see cref="CaptureFrameTime"/> each and gives what each cost:
    /// as fast as the machine draws them (no frame-rate cap, no vertical sync), or with <paramref name="paced"/>
    /// at the game's frame rate, as a player sees them.
    /// </summary>
    public FrameSampleSet RunBenchmark(int frames, bool paced = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        if (!paced)
        {
            _unpaced = true;
            SetTargetFPS(0);

            // Raylib turns the swap interval to 0 only when clearing a flag it had set.
            SetWindowState(ConfigFlags.VSyncHint);
            ClearWindowState(ConfigFlags.VSyncHint);
        }

        var samples = new FrameSampleSet(frames);
        for (var frame = 1; frame <= frames && !Application.IsQuitRequested; frame++)
        {
            samples.Add(PlayFrame(CaptureFrameTime, null).Sample);
        }

        return samples;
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
            saved = PlayFrame(CaptureFrameTime, frame == frames ? pngPath : null).Saved;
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
        if (_remembersPlacement)
        {
            (_windowed with { FullScreen = _isFullScreen }).Store();
        }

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

        _font.Dispose();

        UnloadLetterboxTarget();
        CloseWindow();
    }

    /// <summary>Advances the engine one frame and draws it, saving it first at <paramref name="capturePath"/> if one is given.</summary>
    private (FrameSample Sample, bool Saved) PlayFrame(float frameTime, string? capturePath)
    {
        var start = Stopwatch.GetTimestamp();
        Advance(frameTime);
        var advanced = Stopwatch.GetTimestamp();
        _draws.Reset();
        BeginDrawing();
        var camera = Camera.Main;
        var sky = RaylibColor.From(camera?.BackgroundColor ?? _backgroundWithoutCamera);
        if (_letterboxTarget is { } target)
        {
            BeginTextureMode(target);
        }

        ClearBackground(sky);
        if (camera is not null)
        {
            DrawWorld(camera);
        }

        var drawnWorld = Stopwatch.GetTimestamp();
        foreach (var painter in _screenPainters)
        {
            painter.Draw();
        }

        if (_letterboxTarget is { } drawn)
        {
            EndTextureMode();
            PresentLetterboxed(drawn, sky);
        }

        _stats?.Draw();
        var drawnScreen = Stopwatch.GetTimestamp();

        // The back buffer holds the frame only until it is presented.
        var saved = capturePath is not null && SaveBackBuffer(capturePath);
        EndDrawing();
        var presented = Stopwatch.GetTimestamp();
        var frame = Milliseconds(_lastPresented == 0 ? start : _lastPresented, presented);
        _lastPresented = presented;
        var sample = new FrameSample(
            frame,
            Milliseconds(start, advanced),
            Milliseconds(advanced, drawnWorld),
            Milliseconds(drawnWorld, drawnScreen),
            Milliseconds(drawnScreen, presented),
            _draws.DrawCalls,
            _draws.Vertices);
        _stats?.Record(sample);
        return (sample, saved);
    }

    private static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>On Linux, a connection to the display the window opens on; null elsewhere.</summary>
    /// <exception cref="InvalidOperationException">The display cannot be opened.</exception>
    private static X11Display? OpenDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var (display, whyUnavailable) = X11Display.Open(Environment.GetEnvironmentVariable("DISPLAY"));
        return display ?? throw new InvalidOperationException($"There is no display to open the window on ({whyUnavailable}); without one, run the game under xvfb-run.");
    }

    private void Advance(float frameTime)
    {
        ApplyFrameRate();
        ApplyVSync();
        ApplyFullScreen();
        ApplyWindowSize();
        _minimizedShown = IsWindowMinimized();
        if (_replay is not null)
        {
            _replay.Advance(frameTime);
            return;
        }

        RememberWindowed();
        _mouse.Sample(IsMouseButtonDown(MouseButton.Left), WindowPoint.ToScreen(GetMousePosition(), GetScreenHeight(), _viewport));
        _keyboard.Sample();
        _gamepad.Sample();
        if (GetMouseWheelMove() is var wheel and not 0f)
        {
            Engine.Input.QueueScroll(wheel);
        }

        Application.ReportWindow(IsWindowFocused(), _minimizedShown);
        EngineLoop.Step(frameTime);
        _audio.Update();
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

    private void ApplyFrameRate()
    {
        var wanted = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
        if (wanted != _frameRate && !_unpaced)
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
        ApplyWindowSize();
    }

    /// <summary>Gives <see cref="Screen"/> the game's part of the window, drawn off screen and centred when the window is landscape.</summary>
    private void ApplyWindowSize()
    {
        var (width, height) = (GetScreenWidth(), GetScreenHeight());
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var viewport = Letterbox.Fit(width, height);
        if (viewport == _viewport)
        {
            return;
        }

        _viewport = viewport;
        UnloadLetterboxTarget();
        if (viewport.Width != width || viewport.Height != height)
        {
            _letterboxTarget = LoadRenderTexture(viewport.Width, viewport.Height);
        }

        // A playback's screen is the recorded one, whatever the window does.
        if (_replay is null)
        {
            Screen.SetSize(viewport.Width, viewport.Height);
        }
    }

    private void UnloadLetterboxTarget()
    {
        if (_letterboxTarget is { } target)
        {
            UnloadRenderTexture(target);
            _letterboxTarget = null;
        }
    }

    /// <summary>The off-screen picture in the middle of the window, the bars in the sky's colour.</summary>
    private void PresentLetterboxed(RenderTexture2D target, Raylib_cs.Color sky)
    {
        ClearBackground(sky);

        // Render textures are stored bottom row first.
        var source = new Rectangle(0, 0, _viewport.Width, -_viewport.Height);
        DrawTextureRec(target.Texture, source, new System.Numerics.Vector2(_viewport.X, GetScreenHeight() - _viewport.Top), Raylib_cs.Color.White);

        // Flushed now, so that a capture taken before the frame is presented holds it.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The windowed size and position, kept while the window is neither full screen nor minimised, to store at the end.</summary>
    private void RememberWindowed()
    {
        if (_isFullScreen || IsWindowMinimized() || GetScreenWidth() <= 0 || GetScreenHeight() <= 0)
        {
            return;
        }

        var position = GetWindowPosition();
        _windowed = new WindowPlacement(GetScreenWidth(), GetScreenHeight(), (int)position.X, (int)position.Y, false);
    }

    /// <summary>Moves the window to the stored position when that keeps a good part of it on one of the monitors.</summary>
    private static void MoveOntoMonitor(WindowPlacement placement)
    {
        const int visible = 64;
        if (placement.X is not { } x || placement.Y is not { } y)
        {
            return;
        }

        for (var monitor = 0; monitor < GetMonitorCount(); monitor++)
        {
            var origin = GetMonitorPosition(monitor);
            var (left, top) = ((int)origin.X, (int)origin.Y);
            var (right, bottom) = (left + GetMonitorWidth(monitor), top + GetMonitorHeight(monitor));
            if (x + visible <= right && x + placement.Width - visible >= left && y >= top && y + visible <= bottom)
            {
                SetWindowPosition(x, y);
                return;
            }
        }
    }

    private void ApplyVSync()
    {
        if (Application.VSyncEnabled == _vSyncEnabled || _unpaced)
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

    private static void OpenWindow(ConfigFlags flags, int width, int height, string title)
    {
        SetConfigFlags(flags);
        InitWindow(width, height, title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened.");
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
            // The export's own answer is not enough: onto a full disk it reports success over an empty file.
            var problem = ExportImage(image, fullPath) ? WrittenPng.Problem(fullPath) : "the image export failed";
            if (problem is null)
            {
                return true;
            }

            Log.Error($"The screenshot '{fullPath}' was not written whole: {problem}.");
            TryDelete(fullPath);
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What is left behind is already reported as not a picture.
        }
    }
}
