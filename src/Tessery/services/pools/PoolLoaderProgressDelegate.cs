namespace Tessery.Pools;

/// <summary>A pool loader made progress: the share of items turned into pools, 0 to 1.</summary>
public delegate void PoolLoaderProgressDelegate(object aLoader, float aProgress);
