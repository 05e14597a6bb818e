using Engine;

namespace Tessery.Pools;

/// <summary>The component every pooled template carries: it knows its pool and announces its moves in and out.</summary>
public class TesPoolable : Component
{
    private PoolableDelegate? _extractedCallback;
    private PoolableDelegate? _returnedCallback;

    public event PoolableDelegate? EventExtractedFromPool;

    public event PoolableDelegate? EventPlacedToPool;

    /// <summary>Kept for listeners that subscribe to it; nothing raises it (<see cref="EventPlacedToPool"/> is raised instead).</summary>
#pragma warning disable CS0067 // Part of the public contract, never raised by design.
    public event PoolableDelegate? EventReturnedToPool;
#pragma warning restore CS0067

    /// <summary>The owning pool; cleared when the object is destroyed.</summary>
    [field: NotCloned]
    public TesPoolContainer? Pool { get; internal set; }

    /// <summary>Puts the object back into its pool, or warns when it does not come from one.</summary>
    public void ReturnToPool()
    {
        if (Pool is not null)
        {
            Pool.Add(this);
        }
        else
        {
            A.Editor.Warning("Object `" + Name + "` is not polled and trying to returning to the pool.");
        }
    }

    /// <summary>Runs <paramref name="aCallback"/> once, the next time the object leaves its pool.</summary>
    public TesPoolable OnExtracted(PoolableDelegate aCallback)
    {
        _extractedCallback = aCallback;
        return this;
    }

    /// <summary>Runs <paramref name="aCallback"/> once, the next time the object goes back into its pool.</summary>
    public TesPoolable OnReturned(PoolableDelegate aCallback)
    {
        _returnedCallback = aCallback;
        return this;
    }

    public void ExtractedFromPool()
    {
        TakeAndRun(ref _extractedCallback);
        EventExtractedFromPool?.Invoke();
        SceneObject.SetActive(true);
    }

    public void ReturnedToPool()
    {
        TakeAndRun(ref _returnedCallback);
        EventPlacedToPool?.Invoke();
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => Pool = null;

    private static void TakeAndRun(ref PoolableDelegate? aCallback)
    {
        var callback = aCallback;
        aCallback = null;
        callback?.Invoke();
    }
}
