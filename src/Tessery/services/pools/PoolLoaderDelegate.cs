namespace Tessery.Pools;

/// <summary>A pool loader (<see cref="TesPoolLoader"/> or <see cref="TesPoolLoaderSystem"/>) started or finished.</summary>
public delegate void PoolLoaderDelegate(object aLoader);
