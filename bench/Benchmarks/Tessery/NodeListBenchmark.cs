using BenchmarkDotNet.Attributes;
using Engine;
using Tessery.Core;

namespace Benchmarks.Framework;

/// <summary>
/// One frame's walk of a node list of 10,000 nodes (10,000 entities against three families) from
/// the end, compared with looking the same components up on every object each frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class NodeListBenchmark : HostedBenchmark
{
    private const int _entities = 10_000;

    private SceneObject[] _objects = [];
    private TesNodeList<TesNode<EntityWorld.Speed>>? _nodes;

    protected override void Populate()
    {
        var entities = EntityWorld.Build(_entities);
        foreach (var entity in entities)
        {
            TesEngine.AddEntity(entity);
        }

        _objects = Array.ConvertAll(entities, static aEntity => aEntity.SceneObject);
        _nodes = TesEngine.GetNodes<TesNode<EntityWorld.Speed>>();
    }

    [Benchmark(OperationsPerInvoke = _entities)]
    public int WalkNodeListFromEnd() => CountFromEnd(_nodes!);

    /// <summary>Finds each node's component: what a system does before using it.</summary>
    internal static int CountFromEnd(TesNodeList<TesNode<EntityWorld.Speed>> aNodes)
    {
        var found = 0;
        for (var i = aNodes.Count - 1; i >= 0; i--)
        {
            if (aNodes[i].Component1 is not null)
            {
                found++;
            }
        }

        return found;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = _entities)]
    public int GetComponentOnEveryObject()
    {
        var found = 0;
        for (var i = _objects.Length - 1; i >= 0; i--)
        {
            if (_objects[i].GetComponent<EntityWorld.Speed>() is not null)
            {
                found++;
            }
        }

        return found;
    }

    /// <summary>The same walk, also reading a field of each component.</summary>
    [Benchmark(OperationsPerInvoke = _entities)]
    public float WalkNodeListReadingAField()
    {
        var nodes = _nodes!;
        var sum = 0f;
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            sum += nodes[i].Component1!.value;
        }

        return sum;
    }

    [Benchmark(OperationsPerInvoke = _entities)]
    public float GetComponentReadingAField()
    {
        var sum = 0f;
        for (var i = _objects.Length - 1; i >= 0; i--)
        {
            sum += _objects[i].GetComponent<EntityWorld.Speed>()!.value;
        }

        return sum;
    }
}
