using Engine;
using Tessery.Core;

namespace Tessery.Tasks;

/// <summary>
/// Runs a queue of steps one after another, at most one step per frame. A cycled manager puts
/// each finished step back at the end of its queue, so the sequence repeats for ever.
/// </summary>
public partial class TesTaskManager
{
    /// <summary>The service scenario's priority in the root: after every priority-0 system.</summary>
    public const int ScenarioPriority = -1;

    public delegate void TaskManagerDelegate(TesTaskManager aTaskManager);

    /// <summary>Raised every time the queue runs dry.</summary>
    public event TaskManagerDelegate? EventFinished;

    private static TesTaskManagerScenario? _scenario;
    private static bool _isInitialized;

    private TaskManagerCompleteDelegate? _completeDelegate;
    private readonly List<ITask> _queue = [];
    private ITask? _currentTask;
    private bool _isHasTask;
    private float _delay;
    private UpdateMode _updateMode = UpdateMode.Auto;

    static TesTaskManager() => ProcessState.Register(ResetService);

    public TesTaskManager(bool aIsCycled = false) => IsCycled = aIsCycled;

    public bool IsCycled { get; set; }

    /// <summary>While true, <see cref="Execute"/> does nothing and waits do not advance.</summary>
    public bool IsPaused { get; set; }

    public bool IsStarted { get; set; }

    /// <summary>Steps waiting in the queue; the current step is not counted.</summary>
    public int TaskCount => _queue.Count;

    /// <summary>The service scenario, joined to the root scenario on first use.</summary>
    public static TesTaskManagerScenario Scenario
    {
        get
        {
            if (!_isInitialized)
            {
                _scenario = TesEngine.Add<TesTaskManagerScenario>(ScenarioPriority);
                _isInitialized = true;
            }

            return _scenario!;
        }
    }

    public static TesTaskManager Do(bool aIsCycled = false) => new(aIsCycled);

    public TesTaskManager SetUpdateMode(UpdateMode aUpdateMode)
    {
        if (_updateMode == aUpdateMode)
        {
            return this;
        }

        _updateMode = aUpdateMode;
        if (IsStarted)
        {
            if (aUpdateMode == UpdateMode.Manual)
            {
                Scenario.Remove(this);
            }
            else
            {
                Scenario.Add(this);
            }
        }

        return this;
    }

    /// <summary>Sets (replaces) the one-shot callback for when the queue runs dry.</summary>
    public TesTaskManager OnComplete(TaskManagerCompleteDelegate aCallback)
    {
        _completeDelegate = aCallback;
        return this;
    }

    public void Start()
    {
        if (IsStarted)
        {
            return;
        }

        if (_updateMode == UpdateMode.Auto)
        {
            Scenario.Add(this);
        }

        NextTask(false);
        IsPaused = false;
        IsStarted = true;
    }

    public void Stop()
    {
        if (!IsStarted)
        {
            return;
        }

        if (_updateMode == UpdateMode.Auto)
        {
            Scenario.Remove(this);
        }

        IsStarted = false;
    }

    /// <summary>Stops and releases every queued step; the current step stays current.</summary>
    public void Kill()
    {
        Stop();
        foreach (var task in _queue)
        {
            task.Release();
        }

        _queue.Clear();
    }

    /// <summary>Skips the current step (in a cycled manager it goes to the back of the queue).</summary>
    public void Break()
    {
        if (_isHasTask)
        {
            NextTask(_currentTask!.IgnoreCycle);
        }
    }

    /// <summary>
    /// Runs the current step for this frame; the next step runs in the following frame. A step
    /// that throws stays current and runs again next frame.
    /// </summary>
    public void Execute()
    {
        if (!IsStarted || IsPaused)
        {
            return;
        }

        if (!_isHasTask)
        {
            Finish();
            return;
        }

        if (_currentTask!.Execute())
        {
            NextTask(_currentTask.IgnoreCycle);
        }
    }

    /// <summary>Retires the current step (released, or put back when cycling) and takes the next.</summary>
    public void NextTask(bool aIgnoreCycle = false)
    {
        if (_isHasTask)
        {
            if (!IsCycled || aIgnoreCycle)
            {
                _currentTask!.Release();
            }
            else
            {
                _queue.Add(_currentTask!);
            }
        }

        _isHasTask = _queue.Count > 0;
        _currentTask = _isHasTask ? _queue[0] : null;
        if (_isHasTask)
        {
            _queue.RemoveAt(0);
        }
    }

    /// <summary>The wait step: accumulates scaled frame time until <paramref name="aTime"/> is reached.</summary>
    public bool DelayProcess(float aTime)
    {
        _delay += Time.DeltaTime;
        if (_delay < aTime)
        {
            return false;
        }

        _delay = 0f;
        return true;
    }

    private void Finish()
    {
        Stop();
        EventFinished?.Invoke(this);
        var complete = _completeDelegate;
        _completeDelegate = null;
        complete?.Invoke();
    }

    private TesTaskManager Append(ITask aTask, bool aIsUrgent)
    {
        if (aIsUrgent)
        {
            _queue.Insert(0, aTask);
        }
        else
        {
            _queue.Add(aTask);
        }

        // A started manager whose queue ran dry has not reported yet; without taking the new
        // step now, its next frame would report completion with the step still waiting.
        if (IsStarted && !_isHasTask)
        {
            NextTask(false);
        }

        Start();
        return this;
    }

    private static void ResetService()
    {
        _scenario = null;
        _isInitialized = false;
    }
}
