using System.Numerics;

namespace Engine;

/// <summary>
/// Drives the engine without a window, for tests, benchmarks and soak runs. Starting one
/// returns every process-wide state to its initial values and gives the run a fresh data
/// folder; disposing it deletes that folder. Deterministic: the same calls give the same frames.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame time used when none is given: 60 frames per second.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    private readonly bool _ownsDataFolder;

    private HeadlessHost(string dataFolder, bool ownsDataFolder, AudioRecorder sounds)
    {
        DataFolder = dataFolder;
        _ownsDataFolder = ownsDataFolder;
        Sounds = sounds;
    }

    public string DataFolder { get; }

    /// <summary>Every sound the game played during the run, in order.</summary>
    public AudioRecorder Sounds { get; }

    /// <summary>Resets all process state and starts a run on a <paramref name="width"/> × <paramref name="height"/> screen.</summary>
    public static HeadlessHost Start(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, string? dataFolder = null)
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
        return new HeadlessHost(folder, owns, sounds);
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float frameTime = DefaultFrameTime) => EngineLoop.Step(frameTime);

    public void StepFrames(int count, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Step(frameTime);
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float frameTime = DefaultFrameTime) => StepFrames((int)MathF.Ceiling((seconds / frameTime) - 1e-4f), frameTime);

    /// <summary>A finger (or the mouse) goes down at a screen point; seen from the next frame on.</summary>
    public void Press(Vector2 screenPoint, int fingerId = 0) => Input.QueueTouchDown(fingerId, screenPoint);

    public void Drag(Vector2 screenPoint, int fingerId = 0) => Input.QueueTouchMove(fingerId, screenPoint);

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

    public void ReleaseKey(Key key) => Input.QueueKeyUp(key);

    /// <summary>Key down, one frame, key up, one frame.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    public void SetScreenSize(int width, int height) => Screen.SetSize(width, height);

    public void Dispose()
    {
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
}
