using BenchmarkDotNet.Attributes;
using Tessery.Core;

namespace Benchmarks.Framework;

/// <summary>Registering 10,000 entities against three families, per entity.</summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class EntityRegistrationBenchmark : HostedBenchmark
{
    private const int _entities = 10_000;

    private TesEntity[] _all = [];

    protected override void Populate()
    {
        _all = EntityWorld.Build(_entities);
    }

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
