using System.Collections;
using Engine;

namespace Tessery.Pools;

/// <summary>A component that turns its presets into pools a few items per frame.</summary>
public class TesPoolLoader : Behaviour
{
    /// <summary>The presets to load, set in the editor.</summary>
    public TesPoolPreset[] pools = [];

    /// <summary>Items turned into pools per frame.</summary>
    public int countPerStep = 5;

    /// <summary>Whether loading starts when the component starts.</summary>
    public bool loadOnStart;

    [NotCloned] private PoolLoadingCursor? _loading;
    private bool _isStarted;
    private PoolLoaderDelegate? _startCallback;
    private PoolLoaderDelegate? _completeCallback;

    public event PoolLoaderDelegate? EventStart;

    public event PoolLoaderDelegate? EventComplete;

    public event PoolLoaderProgressDelegate? EventProcess;

    /// <summary>Starts loading in the next frame; does nothing while loading runs.</summary>
    public TesPoolLoader StartLoading()
    {
        if (_isStarted)
        {
            return this;
        }

        A.Assert(pools.Length == 0, "Nothing for pooling!", this);
        _isStarted = true;
        _loading = PoolLoadingCursor.Begin(pools);
        StartRoutine(Loading());
        return this;
    }

    /// <summary>Runs <paramref name="aCallback"/> once, when the next loading starts.</summary>
    public TesPoolLoader OnStart(PoolLoaderDelegate aCallback)
    {
        _startCallback = aCallback;
        return this;
    }

    /// <summary>Runs <paramref name="aCallback"/> once, when the next loading completes.</summary>
    public TesPoolLoader OnComplete(PoolLoaderDelegate aCallback)
    {
        _completeCallback = aCallback;
        return this;
    }

    protected override void OnStart()
    {
        if (loadOnStart)
        {
            StartLoading();
        }
    }

    private IEnumerator Loading()
    {
        yield return null;
        EventStart?.Invoke(this);
        PoolLoaderCallback.TakeAndRun(ref _startCallback, this);
        while (true)
        {
            _loading!.Step(countPerStep);
            EventProcess?.Invoke(this, _loading.Progress);
            if (_loading.IsComplete)
            {
                break;
            }

            yield return null;
        }

        EventComplete?.Invoke(this);
        PoolLoaderCallback.TakeAndRun(ref _completeCallback, this);
        _isStarted = false;
    }
}
