using Tessery.Core;

namespace Tessery.Pools;

/// <summary>A system that turns its presets into pools a few items per frame of its scenario.</summary>
public class TesPoolLoaderSystem : ISystem, IExecuteSystem
{
    /// <summary>The presets to load, filled by <see cref="AddPreset"/>.</summary>
    public List<TesPoolPreset> pools = [];

    /// <summary>Items turned into pools per frame.</summary>
    public int countPerStep = 5;

    private PoolLoadingCursor? _loading;
    private bool _isStarted;
    private PoolLoaderDelegate? _startCallback;
    private PoolLoaderDelegate? _completeCallback;

    public event PoolLoaderDelegate? EventStart;

    public event PoolLoaderDelegate? EventComplete;

    public event PoolLoaderProgressDelegate? EventProcess;

    /// <summary>Appends the preset stored at a resource path.</summary>
    public TesPoolLoaderSystem AddPreset(string aFileName)
    {
        var preset = TesPoolPreset.Load(aFileName);
        A.Assert(preset is null, "Can't load `" + aFileName + "` pool asset!", this);
        if (preset is not null)
        {
            pools.Add(preset);
        }

        return this;
    }

    /// <summary>Starts loading at once; the steps run from <see cref="Execute"/>.</summary>
    public TesPoolLoaderSystem StartLoading()
    {
        if (_isStarted)
        {
            A.Editor.Warning("Already started!", this);
            return this;
        }

        A.Assert(pools.Count == 0, "Nothig for loading!", this);
        _isStarted = true;
        _loading = PoolLoadingCursor.Begin(pools);
        EventStart?.Invoke(this);
        PoolLoaderCallback.TakeAndRun(ref _startCallback, this);
        return this;
    }

    /// <summary>Runs <paramref name="aCallback"/> once, when the next loading starts.</summary>
    public TesPoolLoaderSystem OnStart(PoolLoaderDelegate aCallback)
    {
        _startCallback = aCallback;
        return this;
    }

    /// <summary>Runs <paramref name="aCallback"/> once, when the next loading completes.</summary>
    public TesPoolLoaderSystem OnComplete(PoolLoaderDelegate aCallback)
    {
        _completeCallback = aCallback;
        return this;
    }

    public void AddedToEngine()
    {
    }

    public void RemovedFromEngine()
    {
    }

    public void Execute()
    {
        if (!_isStarted)
        {
            return;
        }

        _loading!.Step(countPerStep);
        EventProcess?.Invoke(this, _loading.Progress);
        if (!_loading.IsComplete)
        {
            return;
        }

        _isStarted = false;
        EventComplete?.Invoke(this);
        PoolLoaderCallback.TakeAndRun(ref _completeCallback, this);
    }
}
