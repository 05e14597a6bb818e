namespace Engine;

/// <summary>
/// Loaded scenes, the active scene, and the queue of asynchronous loads and unloads. One
/// operation runs at a time, the highest priority first; it advances once per frame.
/// </summary>
public static class SceneManager
{
    private const string StartSceneName = "Untitled";
    private static readonly List<Scene> _loaded = [];
    private static readonly List<SceneOperation> _queue = [];
    private static readonly Dictionary<SceneOperation, LoadSceneMode> _modes = [];
    private static Scene? _active;
    private static Scene? _building;
    private static SceneOperation? _current;

    static SceneManager() => ProcessState.Register(Reset);

    /// <summary>The scene that receives new root objects.</summary>
    public static Scene ActiveScene => _active ??= CreateStartScene();

    /// <summary>The loaded scenes in the order they loaded; a start scene, "Untitled", until anything else loads.</summary>
    public static IReadOnlyList<Scene> LoadedScenes
    {
        get
        {
            _ = ActiveScene;
            return _loaded;
        }
    }

    /// <summary>The number of <see cref="LoadedScenes"/>.</summary>
    public static int SceneCount => LoadedScenes.Count;

    /// <summary>The background-loading priority; it has no effect on the simulated loader.</summary>
    public static LoadingPriority LoadingPriority { get; set; } = LoadingPriority.Normal;

    /// <summary>Raised after a scene has been loaded and its objects activated.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene has been unloaded.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>The scene new root objects go to: the one being built, else the active one.</summary>
    internal static Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>The loaded scene at <paramref name="index"/> of <see cref="LoadedScenes"/>.</summary>
    public static Scene GetSceneAt(int index) => LoadedScenes[index];

    /// <summary>The first loaded scene of that name, or null.</summary>
    public static Scene? GetSceneByName(string name)
    {
        var loaded = LoadedScenes;
        for (var i = 0; i < loaded.Count; i++)
        {
            if (string.Equals(loaded[i].Name, name, StringComparison.Ordinal))
            {
                return loaded[i];
            }
        }

        return null;
    }

    /// <summary>Makes a loaded scene the active one; false when it is not loaded.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            return false;
        }

        _active = scene;
        return true;
    }

    /// <summary>Replaces every loaded scene by <paramref name="name"/>, at once.</summary>
    /// <exception cref="InvalidOperationException">The scene's builder threw; nothing of the scene is left.</exception>
    public static Scene LoadScene(string name)
    {
        var build = SceneCatalogue.Find(name) ?? throw new ArgumentException($"Scene '{name}' is not in the scene catalogue.", nameof(name));
        UnloadAllExcept(null);
        var scene = Build(name, build, out var failure)
            ?? throw new InvalidOperationException($"Scene '{name}' could not be built, so it was not loaded.", failure);
        _active = scene;
        return scene;
    }

    /// <summary>Queues a load; null (with an error logged) when the name is not in the catalogue.</summary>
    public static SceneOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (!SceneCatalogue.Contains(name))
        {
            Log.Error($"Scene '{name}' is not in the scene catalogue.");
            return null;
        }

        var operation = new SceneOperation(name, isLoad: true, scene: null);
        _modes[operation] = mode;
        _queue.Add(operation);
        return operation;
    }

    /// <summary>Queues the unload of a loaded scene, destroying its objects; null when none is loaded by that name.</summary>
    public static SceneOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            Log.Warning($"Scene '{name}' is not loaded, so it cannot be unloaded.");
            return null;
        }

        return UnloadSceneAsync(scene);
    }

    /// <summary>
    /// Queues the unload of <paramref name="scene"/>, destroying its objects; a scene no longer loaded by
    /// then is left alone.
    /// </summary>
    public static SceneOperation UnloadSceneAsync(Scene scene)
    {
        var operation = new SceneOperation(scene.Name, isLoad: false, scene);
        _queue.Add(operation);
        return operation;
    }

    /// <summary>Advances the running operation by one frame, starting the next one when none runs.</summary>
    internal static void AdvanceOperations()
    {
        if (_current is null)
        {
            if (_queue.Count == 0)
            {
                return;
            }

            _current = TakeHighestPriority();
        }

        if (!_current.Advance())
        {
            return;
        }

        var finished = _current;
        _current = null;
        if (finished.IsLoad)
        {
            CompleteLoad(finished);
        }
        else
        {
            CompleteUnload(finished);
        }
    }

    private static SceneOperation TakeHighestPriority()
    {
        var best = 0;
        for (var i = 1; i < _queue.Count; i++)
        {
            if (_queue[i].Priority > _queue[best].Priority)
            {
                best = i;
            }
        }

        var operation = _queue[best];
        _queue.RemoveAt(best);
        return operation;
    }

    private static void CompleteLoad(SceneOperation operation)
    {
        var build = SceneCatalogue.Find(operation.SceneName)!;
        _modes.Remove(operation, out var mode);
        if (mode == LoadSceneMode.Replace)
        {
            UnloadAllExcept(null);
        }

        var scene = Build(operation.SceneName, build, out var failure);
        if (scene is null)
        {
            Log.Error($"Scene '{operation.SceneName}' could not be built, so it was not loaded: {failure}");
            operation.Fail();
            return;
        }

        if (mode == LoadSceneMode.Replace)
        {
            _active = scene;
        }

        operation.Complete();
    }

    private static void CompleteUnload(SceneOperation operation)
    {
        var scene = operation.Scene!;
        if (_loaded.Contains(scene))
        {
            Unload(scene);
        }

        operation.Complete();
    }

    /// <summary>The built and loaded scene; null, with what went wrong, when its builder threw.</summary>
    private static Scene? Build(string name, Action<Scene> build, out Exception? failure)
    {
        var scene = new Scene(name);
        var outer = _building;
        _building = scene;
        try
        {
            build(scene);
            failure = null;
        }
        catch (Exception exception)
        {
            // A half-built scene is never brought into play.
            failure = exception;
            scene.DestroyAll();
            return null;
        }
        finally
        {
            _building = outer;
        }

        _loaded.Add(scene);
        scene.MarkLoaded();
        Notify(SceneLoaded, scene);
        return scene;
    }

    private static void Unload(Scene scene)
    {
        scene.DestroyAll();
        _loaded.Remove(scene);
        if (_active == scene)
        {
            _active = _loaded.Count > 0 ? _loaded[0] : null;
        }

        Notify(SceneUnloaded, scene);
    }

    /// <summary>Raises a scene event; a failing handler is logged and the frame goes on.</summary>
    private static void Notify(Action<Scene>? handlers, Scene scene)
    {
        try
        {
            handlers?.Invoke(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void UnloadAllExcept(Scene? keep)
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            if (_loaded[i] != keep)
            {
                Unload(_loaded[i]);
            }
        }
    }

    private static Scene CreateStartScene()
    {
        var scene = new Scene(StartSceneName);
        _loaded.Add(scene);
        scene.MarkLoaded();
        return scene;
    }

    private static void Reset()
    {
        // Objects of the old run are dropped without callbacks: nothing of that run may act again.
        _loaded.Clear();
        _queue.Clear();
        _modes.Clear();
        _active = null;
        _building = null;
        _current = null;
        SceneLoaded = null;
        SceneUnloaded = null;
        LoadingPriority = LoadingPriority.Normal;
    }
}
