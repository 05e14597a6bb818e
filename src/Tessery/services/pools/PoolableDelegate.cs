namespace Tessery.Pools;

/// <summary>A notification from a pooled object about its own move in or out of its pool.</summary>
public delegate void PoolableDelegate();
