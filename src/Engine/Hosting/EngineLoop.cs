namespace Engine;

/// <summary>
/// One frame of the engine, the same for every host, in the order that <see cref="EngineStage"/>
/// sets out. Engine modules fill their stages; game code and tests add hooks to the phases,
/// which run after the engine's stages of the same phase.
/// </summary>
public static class EngineLoop
{
    private static readonly List<(FramePhase Phase, int Order, Action Hook)> _hooks = [];
    private static readonly Action[][] _byPhase = new Action[Enum.GetValues<FramePhase>().Length][];
    private static readonly EngineStages _stages = new();
    private static double _fixedAccumulator;

    static EngineLoop()
    {
        for (var i = 0; i < _byPhase.Length; i++)
        {
            _byPhase[i] = [];
        }

        ProcessState.Register(Reset);
    }

    /// <summary>
    /// Adds work to a phase of every frame, after the engine's stages of that phase; lower
    /// <paramref name="order"/> runs first, equal orders in the order they were added. A hook
    /// belongs to the run that added it: a process-state reset removes it.
    /// </summary>
    public static void AddHook(FramePhase phase, Action hook, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _hooks.Add((phase, order, hook));
        RebuildPhase(phase);
    }

    /// <summary>Takes a hook added with <see cref="AddHook"/> out of its phase; false when it was not there.</summary>
    public static bool RemoveHook(FramePhase phase, Action hook)
    {
        var index = _hooks.FindIndex(h => h.Phase == phase && h.Hook == hook);
        if (index < 0)
        {
            return false;
        }

        _hooks.RemoveAt(index);
        RebuildPhase(phase);
        return true;
    }

    /// <summary>How many of the frame's stages an engine module has filled so far.</summary>
    internal static int FilledStageCount => _stages.FilledCount;

    /// <summary>
    /// Told where the frame's physics and draw-list building begin and end, for measuring tools;
    /// the rest of a frame is its logic. Null (the default) times nothing; a process-state reset clears it.
    /// </summary>
    public static IFramePartTimer? PartTimer
    {
        get => _stages.Timer;
        set => _stages.Timer = value;
    }

    /// <summary>Gives an engine module's per-frame work its place in the frame.</summary>
    internal static void SetStage(EngineStage stage, Action work) => _stages.Set(stage, work);

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public static void Step(float unscaledDeltaTime)
    {
        // The one place that sees everything a host hands a frame, before any of it is applied.
        ReplayRecorder.CaptureFrameInput(unscaledDeltaTime);
        MainThread.Drain();
        ApplicationEvents.Deliver();
        Time.BeginFrame(unscaledDeltaTime);
        Input.BeginFrame();
        SceneManager.AdvanceOperations();
        Lifecycle.RunPendingStarts();
        RunFixedSteps();
        _stages.Run(EngineStage.WidgetScreenSize, EngineStage.CanvasPointers);
        RunHooks(FramePhase.Input);
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Routines.AdvanceAll();
        _stages.Run(EngineStage.Tweens, EngineStage.Particles);
        RunHooks(FramePhase.Update);
        Lifecycle.RunLateUpdate();
        _stages.Run(EngineStage.WidgetDrawList, EngineStage.Trails);
        RunHooks(FramePhase.LateUpdate);
        Lifecycle.EndFrame();
        RunHooks(FramePhase.EndOfFrame);
    }

    private static void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        while (_fixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0f)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            Time.BeginFixedStep();
            try
            {
                Lifecycle.RunFixedUpdate();
                _stages.Run(EngineStage.Physics, EngineStage.Physics);
                RunHooks(FramePhase.FixedStep);
            }
            finally
            {
                Time.EndFixedStep();
            }
        }
    }

    // A phase's array is replaced, never changed, so a hook may add or remove hooks while its phase runs.
    private static void RebuildPhase(FramePhase phase) =>
        _byPhase[(int)phase] = [.. _hooks.Where(h => h.Phase == phase).OrderBy(h => h.Order).Select(h => h.Hook)];

    private static void RunHooks(FramePhase phase)
    {
        foreach (var hook in _byPhase[(int)phase])
        {
            try
            {
                hook();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Reset()
    {
        _fixedAccumulator = 0d;
        _stages.Timer = null;
        _hooks.Clear();
        for (var i = 0; i < _byPhase.Length; i++)
        {
            _byPhase[i] = [];
        }
    }
}
