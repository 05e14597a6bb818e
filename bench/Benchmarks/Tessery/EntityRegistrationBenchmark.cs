using BenchmarkDotNet.Attributes;
using Engine;
using Tessery.Core;

namespace Benchmarks.Framework;

/// <summary>Registering 10,000 entities against three families, per entity.</summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class EntityRegistrationBenchmark
{
    private const int _entities = 10_000;

    private HeadlessHost? _host;
    private TesEntity[] _all = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start();
        _all = EntityWorld.Build(_entities);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    // Last registered first, which is the cheap end of the order-keeping node lists.
    [IterationCleanup]
    public void UnregisterAll()
    {
        for (var i = _all.Length - 1; i >= 0; i--)
        {
            TesEngine.RemoveEntity(_all[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = _entities)]
    public void RegisterAgainstThreeFamilies()
    {
        foreach (var entity in _all)
        {
            TesEngine.AddEntity(entity);
        }
    }
}
