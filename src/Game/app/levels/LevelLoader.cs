using System.Collections;
using System.Globalization;
using Engine;

namespace Vornex;

/// <summary>
/// Loads one named scene next to the scenes already loaded, or unloads one, as a routine spread
/// over frames: begin, progress and finish reports through events and one-shot callbacks, a
/// timing log line and the names of the last ten scenes loaded.
/// </summary>
public class LevelLoader : Behaviour
{
    private const string Tag = "[LevelLoader]";
    private const int HistoryLength = 10;
    private const float ActivationProgress = 0.9f;

    // The pause lets a level's entities leave the engine before its scene is torn down.
    private static readonly WaitSeconds _waitBeforeUnloading = new(0.1f);

    public LoadingPriority loadThreadPriority = LoadingPriority.Low;

    /// <summary>Seconds between the engine reporting a scene loaded and the load being declared finished.</summary>
    public float delayAfterSceneLoading = 0.25f;

    /// <summary>The names of the scenes loaded, oldest first; they stay after their scene is unloaded.</summary>
    public List<string> scenesHistory = [];

    [NotCloned] private SceneOperation? _operation;
    private float _operationStart;
    private string _nextScene = string.Empty;
    private float _progress;
    private LevelLoaderCallback? _beginLoadingCallback;
    private LevelLoaderCallback? _finishLoadingCallback;
    private LevelLoaderCallback? _beginUnloadingCallback;
    private LevelLoaderCallback? _finishUnloadingCallback;

    public event LevelLoaderDelegate? EventBeginLoading;

    public event LevelLoaderDelegate? EventProcessLoading;

    public event LevelLoaderDelegate? EventFinishLoading;

    public event LevelLoaderDelegate? EventBeginUnloading;

    public event LevelLoaderDelegate? EventProcessUnloading;

    public event LevelLoaderDelegate? EventFinishUnloading;

    /// <summary>The loaded level scene; empty after an unload.</summary>
    public string CurrentScene { get; private set; } = string.Empty;

    public bool HasScene { get; private set; }

    private string LastInHistory => scenesHistory.Count > 0 ? scenesHistory[^1] : string.Empty;

    public LevelLoader LoadScene(string aSceneName)
    {
        StartRoutine(Loading(aSceneName));
        return this;
    }

    public LevelLoader UnloadScene(string aSceneName)
    {
        StartRoutine(Unloading(aSceneName));
        return this;
    }

    /// <summary>Unloads the current scene, then loads <paramref name="aSceneName"/>.</summary>
    public LevelLoader UnloadCurrentAndLoad(string aSceneName)
    {
        _nextScene = aSceneName;
        EventFinishUnloading += UnloadedHandler;
        return UnloadScene(CurrentScene);
    }

    public LevelLoader OnBeginLoading(LevelLoaderCallback aCallback)
    {
        _beginLoadingCallback = aCallback;
        return this;
    }

    public LevelLoader OnFinishLoading(LevelLoaderCallback aCallback)
    {
        _finishLoadingCallback = aCallback;
        return this;
    }

    public LevelLoader OnBeginUnloading(LevelLoaderCallback aCallback)
    {
        _beginUnloadingCallback = aCallback;
        return this;
    }

    public LevelLoader OnFinishUnloading(LevelLoaderCallback aCallback)
    {
        _finishUnloadingCallback = aCallback;
        return this;
    }

    public void UnloadedHandler(string aSceneName, float aProgress)
    {
        EventFinishUnloading -= UnloadedHandler;
        LoadScene(_nextScene);
    }

    public void AddToHistory(string aSceneName)
    {
        scenesHistory.Add(aSceneName);
        if (scenesHistory.Count > HistoryLength)
        {
            scenesHistory.RemoveAt(0);
        }
    }

    private IEnumerator Loading(string aSceneName)
    {
        A.Verbose("Start loading `" + aSceneName + "` scene.", Tag);
        _operationStart = Time.UnscaledTimeSinceStart;
        _progress = 0f;
        OneShot.Take(ref _beginLoadingCallback)?.Invoke();
        EventBeginLoading?.Invoke(aSceneName, 0f);
        SceneManager.LoadingPriority = loadThreadPriority;

        // An unknown scene has been reported by the engine; there is nothing to wait for.
        _operation = SceneManager.LoadSceneAsync(aSceneName, LoadSceneMode.Additive);
        if (_operation is null)
        {
            yield break;
        }

        _operation.AllowSceneActivation = false;
        while (!_operation.IsDone)
        {
            ReportProgress(aSceneName, EventProcessLoading);
            yield return null;
        }

        // A scene that could not be built has been reported by the engine; it is not loaded.
        if (_operation.HasFailed)
        {
            yield break;
        }

        yield return new WaitSeconds(delayAfterSceneLoading);
        _progress = 1f;
        EventProcessLoading?.Invoke(aSceneName, 1f);
        CurrentScene = aSceneName;
        HasScene = true;
        AddToHistory(aSceneName);
        A.Verbose(string.Format(CultureInfo.InvariantCulture, "Scene `{0}` loaded in {1} ms.", aSceneName, ElapsedMilliseconds()), Tag);
        EventFinishLoading?.Invoke(CurrentScene, _progress);
        OneShot.Take(ref _finishLoadingCallback)?.Invoke();
    }

    private IEnumerator Unloading(string aSceneName)
    {
        A.Verbose("Start unloading `" + aSceneName + "` scene.", Tag);
        _operationStart = Time.UnscaledTimeSinceStart;
        yield return _waitBeforeUnloading;
        _progress = 0f;
        OneShot.Take(ref _beginUnloadingCallback)?.Invoke();
        EventBeginUnloading?.Invoke(aSceneName, 0f);
        SceneManager.LoadingPriority = loadThreadPriority;

        // With no such scene loaded (nothing was ever loaded) the unload finishes at once, so no caller waits.
        _operation = SceneManager.GetSceneByName(aSceneName) is { } scene ? SceneManager.UnloadSceneAsync(scene) : null;
        if (_operation is not null)
        {
            _operation.AllowSceneActivation = false;
            while (!_operation.IsDone)
            {
                ReportProgress(aSceneName, EventProcessUnloading);
                yield return null;
            }
        }

        _progress = 1f;
        EventProcessUnloading?.Invoke(aSceneName, 1f);
        HasScene = false;
        CurrentScene = string.Empty;
        A.Verbose(string.Format(CultureInfo.InvariantCulture, "Scene `{0}` unloaded in {1}ms.", aSceneName, ElapsedMilliseconds()), Tag);
        EventFinishUnloading?.Invoke(LastInHistory, _progress);
        OneShot.Take(ref _finishUnloadingCallback)?.Invoke();
    }

    /// <summary>Reports a changed progress and releases the activation the engine holds at 0.9.</summary>
    private void ReportProgress(string aSceneName, LevelLoaderDelegate? aEvent)
    {
        var progress = _operation!.Progress;
        if (!FloatComparison.Approximately(progress, _progress))
        {
            _progress = progress;
            aEvent?.Invoke(aSceneName, progress);
        }

        if (progress >= ActivationProgress)
        {
            _operation.AllowSceneActivation = true;
        }
    }

    private double ElapsedMilliseconds() => (Time.UnscaledTimeSinceStart - _operationStart) * 1000d;
}
