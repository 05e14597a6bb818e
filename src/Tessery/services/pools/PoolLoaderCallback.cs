namespace Tessery.Pools;

/// <summary>The one-shot callbacks of the pool loaders: each runs once and is cleared first, so it may set a new one.</summary>
internal static class PoolLoaderCallback
{
    public static void TakeAndRun(ref PoolLoaderDelegate? aCallback, object aLoader)
    {
        var callback = aCallback;
        aCallback = null;
        callback?.Invoke(aLoader);
    }
}
