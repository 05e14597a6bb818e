using System.Numerics;

namespace Engine;

/// <summary>
/// Drives the engine without a window, for tests, benchmarks and soak runs. Starting one
/// returns every process-wide state to its initial values and gives the run a fresh data
/// folder; disposing it deletes that folder. Deterministic: the same calls give the same frames.
/// A strict host (the default) fails the run, with an <see cref="UnexpectedErrorException"/> at
/// the end of the frame, when an error is logged during a frame that the run did not declare
/// expected with <see cref="ExpectError"/>; so an error the engine catches and logs still fails
/// a test.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame time used when none is given: 60 frames per second.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    private readonly bool _ownsDataFolder;
    private readonly List<string> _expectedErrors = [];
    private readonly List<string> _unexpectedErrors = [];
    private bool _inFrame;

    private HeadlessHost(string dataFolder, bool ownsDataFolder, AudioRecorder sounds, bool strict)
    {
        DataFolder = dataFolder;
        _ownsDataFolder = ownsDataFolder;
        Sounds = sounds;
        IsStrict = strict;
        Log.Logged += WatchForErrors;
    }

    /// <summary>The run's data folder, where the preferences file lives; a fresh temporary one unless the run was given one.</summary>
    public string DataFolder { get; }

    /// <summary>Every sound the game played during the run, in order.</summary>
    public AudioRecorder Sounds { get; }

    /// <summary>Whether an unexpected error logged during a frame fails the run.</summary>
    public bool IsStrict { get; set; }

    /// <summary>Raised after every frame, outside it, so that a watcher's own work is not counted in the next frame.</summary>
    public event Action<HeadlessHost>? FrameEnded;

    /// <summary>
    /// Resets all process state and starts a run on a <paramref name="width"/> × <paramref name="height"/>
    /// screen; strict unless <paramref name="strict"/> is false.
    /// </summary>
    public static HeadlessHost Start(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, string? dataFolder = null, bool strict = true)
    {
        ProcessState.ResetAll();
        var owns = dataFolder is null;
        var folder = dataFolder ?? Directory.CreateTempSubdirectory("mammoth-run-test-").FullName;
        Directory.CreateDirectory(folder);
        Application.DataFolder = folder;
        Log.WriteToConsole = false;
        Screen.SetSize(width, height);
        Preferences.Open(Path.Combine(folder, Preferences.FileName));
        var sounds = new AudioRecorder();
        Audio.Output = sounds;
        return new HeadlessHost(folder, owns, sounds, strict);
    }

    /// <summary>Runs one frame.</summary>
    /// <exception cref="UnexpectedErrorException">The host is strict and an unexpected error was logged during the frame.</exception>
    public void Step(float frameTime = DefaultFrameTime)
    {
        _inFrame = true;
        try
        {
            EngineLoop.Step(frameTime);
        }
        finally
        {
            _inFrame = false;
        }

        FrameEnded?.Invoke(this);

        if (_unexpectedErrors.Count > 0)
        {
            var errors = string.Join(Environment.NewLine, _unexpectedErrors);
            _unexpectedErrors.Clear();
            throw new UnexpectedErrorException($"An unexpected error was logged in frame {Time.FrameCount}:{Environment.NewLine}{errors}");
        }
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="frameTime"/> seconds each.</summary>
    /// <exception cref="UnexpectedErrorException">The host is strict and an unexpected error was logged during a frame.</exception>
    public void StepFrames(int count, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < count; i++)
        {
            Step(frameTime);
        }
    }

    /// <summary>Declares that errors whose text contains <paramref name="fragment"/> are expected for the rest of the run.</summary>
    public void ExpectError(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        _expectedErrors.Add(fragment);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float frameTime = DefaultFrameTime) => StepFrames((int)MathF.Ceiling((seconds / frameTime) - 1e-4f), frameTime);

    /// <summary>A finger (or the mouse) goes down at a screen point; seen from the next frame on.</summary>
    public void Press(Vector2 screenPoint, int fingerId = 0) => Input.QueueTouchDown(fingerId, screenPoint);

    /// <summary>The finger <paramref name="fingerId"/>, already down, moves to a screen point; seen from the next frame on.</summary>
    public void Drag(Vector2 screenPoint, int fingerId = 0) => Input.QueueTouchMove(fingerId, screenPoint);

    /// <summary>The finger <paramref name="fingerId"/> lifts at a screen point; seen from the next frame on.</summary>
    public void Release(Vector2 screenPoint, int fingerId = 0) => Input.QueueTouchUp(fingerId, screenPoint);

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Tap(Vector2 screenPoint, int fingerId = 0)
    {
        Press(screenPoint, fingerId);
        Step();
        Release(screenPoint, fingerId);
        Step();
    }

    /// <summary>A key goes down; seen from the next frame on, and held until <see cref="ReleaseKey"/>.</summary>
    public void PressKey(Key key) => Input.QueueKeyDown(key);

    /// <summary>A key held with <see cref="PressKey"/> comes up; seen from the next frame on.</summary>
    public void ReleaseKey(Key key) => Input.QueueKeyUp(key);

    /// <summary>The mouse wheel turns by <paramref name="steps"/> (positive away from the user); seen in the next frame only.</summary>
    public void Scroll(float steps) => Input.QueueScroll(steps);

    /// <summary>Key down, one frame, key up, one frame.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    /// <summary>The window gains or loses the input focus; seen at the start of the next frame.</summary>
    public void SetFocused(bool focused) => ApplicationEvents.Report(focused, ApplicationEvents.ReportedMinimized);

    /// <summary>The window is minimised or restored; seen at the start of the next frame.</summary>
    public void SetMinimized(bool minimized) => ApplicationEvents.Report(ApplicationEvents.ReportedFocus, minimized);

    /// <summary>The window is resized to <paramref name="width"/> × <paramref name="height"/> pixels, at once.</summary>
    public void SetScreenSize(int width, int height) => Screen.SetSize(width, height);

    /// <summary>Ends the run: returns process state to its initial values and deletes the data folder the host made.</summary>
    public void Dispose()
    {
        Log.Logged -= WatchForErrors;
        ProcessState.ResetAll();
        if (_ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open elsewhere only leaves a temporary folder behind.
            }
        }
    }

    private void WatchForErrors(LogEntry entry)
    {
        if (IsStrict && _inFrame && entry.Severity == LogSeverity.Error && !IsExpected(entry.Message))
        {
            _unexpectedErrors.Add(entry.Message);
        }
    }

    private bool IsExpected(string message)
    {
        foreach (var fragment in _expectedErrors)
        {
            if (message.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
