using System.Collections;
using System.Globalization;
using Engine;

namespace Tessery.Scene;

/// <summary>
/// Loads and unloads named scenes additively, one operation at a time, with events, one-shot
/// callbacks, timing logs and a history of the scenes loaded.
/// </summary>
public class SceneLoader : Behaviour
{
    private const string Tag = "SceneLoader";
    private const float ActivationProgress = 0.9f;

    /// <summary>The engine's background-loading priority applied to each operation.</summary>
    public LoadingPriority loadThreadPriority = LoadingPriority.Normal;

    /// <summary>The names of the scenes loaded, oldest first.</summary>
    public List<string> scenesHistory = [];

    [NotCloned] private SceneOperation? _operation;
    // Real seconds on the host's frame clock, so that a headless run times its loads the same way every time.
    private float _operationStart;
    private string _nextScene = string.Empty;
    private float _progress;
    private SceneLoaderDelegate? _beginLoadingCallback;
    private SceneLoaderDelegate? _finishLoadingCallback;
    private SceneLoaderDelegate? _beginUnloadingCallback;
    private SceneLoaderDelegate? _finishUnloadingCallback;

    public event SceneLoaderDelegate? EventBeginLoading;

    public event SceneLoaderDelegate? EventFinishLoading;

    public event SceneLoaderDelegate? EventBeginUnloading;

    public event SceneLoaderDelegate? EventFinishUnloading;

    public event ProgressSceneLoaderDelegate? EventProcessLoading;

    public event ProgressSceneLoaderDelegate? EventProcessUnloading;

    /// <summary>The scene loaded last, or the empty text after an unload.</summary>
    public string CurrentScene { get; private set; } = string.Empty;

    public bool HasScene { get; private set; }

    /// <summary>Loads the scene next to those already loaded, starting in the next frame.</summary>
    public SceneLoader LoadScene(string aSceneName)
    {
        StartRoutine(Operate(aSceneName, isLoad: true));
        return this;
    }

    /// <summary>Unloads the scene and destroys its objects, starting in the next frame.</summary>
    public SceneLoader UnloadScene(string aSceneName)
    {
        StartRoutine(Operate(aSceneName, isLoad: false));
        return this;
    }

    /// <summary>Unloads the current scene, if any, and then loads <paramref name="aSceneName"/>.</summary>
    public SceneLoader UnloadCurrentAndLoad(string aSceneName)
    {
        _nextScene = aSceneName;
        if (HasScene)
        {
            EventFinishUnloading += UnloadedHandler;
            return UnloadScene(CurrentScene);
        }

        return LoadScene(aSceneName);
    }

    public SceneLoader OnBeginLoading(SceneLoaderDelegate aCallback)
    {
        _beginLoadingCallback = aCallback;
        return this;
    }

    public SceneLoader OnFinishLoading(SceneLoaderDelegate aCallback)
    {
        _finishLoadingCallback = aCallback;
        return this;
    }

    public SceneLoader OnBeginUnloading(SceneLoaderDelegate aCallback)
    {
        _beginUnloadingCallback = aCallback;
        return this;
    }

    public SceneLoader OnFinishUnloading(SceneLoaderDelegate aCallback)
    {
        _finishUnloadingCallback = aCallback;
        return this;
    }

    /// <summary>Loads the scene asked for by <see cref="UnloadCurrentAndLoad"/> once the unload has finished.</summary>
    public void UnloadedHandler(string aSceneName)
    {
        EventFinishUnloading -= UnloadedHandler;
        LoadScene(_nextScene);
    }

    private static void TakeAndRun(ref SceneLoaderDelegate? aCallback, string aSceneName)
    {
        var callback = aCallback;
        aCallback = null;
        callback?.Invoke(aSceneName);
    }

    private IEnumerator Operate(string aSceneName, bool isLoad)
    {
        A.Verbose((isLoad ? "Start loading `" : "Start unloading `") + aSceneName + "` scene.", Tag);
        yield return null;

        _operationStart = Time.UnscaledTimeSinceStart;
        _progress = 0f;
        if (isLoad)
        {
            TakeAndRun(ref _beginLoadingCallback, aSceneName);
            EventBeginLoading?.Invoke(aSceneName);
        }
        else
        {
            TakeAndRun(ref _beginUnloadingCallback, aSceneName);
            EventBeginUnloading?.Invoke(aSceneName);
        }

        SceneManager.LoadingPriority = loadThreadPriority;
        _operation = isLoad ? SceneManager.LoadSceneAsync(aSceneName, LoadSceneMode.Additive) : SceneManager.UnloadSceneAsync(aSceneName);
        if (_operation is null)
        {
            // The engine has reported the unknown or unloaded scene; finishing would report a failure as success.
            yield break;
        }

        _operation.AllowSceneActivation = !isLoad;
        var isDone = false;
        while (!isDone)
        {
            // Done is seen after this frame's progress report, so the final 1 is reported too and the finish waits a frame.
            isDone = _operation.IsDone;
            ReportProgress(aSceneName, isLoad);
            if (_operation.Progress >= ActivationProgress)
            {
                _operation.AllowSceneActivation = true;
            }

            yield return null;
        }

        _progress = 1f;
        if (_operation.HasFailed)
        {
            // The engine has reported the scene that could not be built; finishing would report it loaded.
            yield break;
        }

        if (isLoad)
        {
            FinishLoading(aSceneName);
        }
        else
        {
            FinishUnloading(aSceneName);
        }
    }

    private void ReportProgress(string aSceneName, bool isLoad)
    {
        var progress = _operation!.Progress;
        if (FloatComparison.Approximately(progress, _progress))
        {
            return;
        }

        _progress = progress;
        (isLoad ? EventProcessLoading : EventProcessUnloading)?.Invoke(aSceneName, progress);
    }

    private long ElapsedMilliseconds() => (long)((Time.UnscaledTimeSinceStart - _operationStart) * 1000f);

    private void FinishLoading(string aSceneName)
    {
        CurrentScene = aSceneName;
        HasScene = true;
        scenesHistory.Add(aSceneName);
        A.Log(string.Format(CultureInfo.InvariantCulture, "Scene `{0}` loaded in {1} ms.", aSceneName, ElapsedMilliseconds()), Tag);
        EventFinishLoading?.Invoke(aSceneName);
        TakeAndRun(ref _finishLoadingCallback, aSceneName);
    }

    private void FinishUnloading(string aSceneName)
    {
        HasScene = false;
        CurrentScene = string.Empty;
        A.Log(string.Format(CultureInfo.InvariantCulture, "Scene `{0}` unloaded in {1} ms.", aSceneName, ElapsedMilliseconds()), Tag);
        EventFinishUnloading?.Invoke(aSceneName);
        TakeAndRun(ref _finishUnloadingCallback, aSceneName);
    }
}
