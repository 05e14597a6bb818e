using BenchmarkDotNet.Attributes;
using Tessery.Core;

namespace Benchmarks.Framework;

/// <summary>
/// The node-list walk of <see cref="NodeListBenchmark"/> over families whose pools make nodes one
/// at a time or a batch at a time. Entities are offered to three families in turn and get the two
/// component-event subscriptions, as registration does, so nodes made one at a time interleave
/// with the other families' nodes and the subscriptions.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class NodePoolBatchBenchmark : HostedBenchmark
{
    private const int _entities = 10_000;

    private TesNodeList<TesNode<EntityWorld.Speed>>? _nodes;

    [Params(1, 64)]
    public int BatchSize { get; set; }

    protected override void Populate()
    {
        var speed = new TesFamily<TesNode<EntityWorld.Speed>>(new TesNodePool<TesNode<EntityWorld.Speed>>(BatchSize));
        var speedHeading = new TesFamily<TesNode<EntityWorld.Speed, EntityWorld.Heading>>(new TesNodePool<TesNode<EntityWorld.Speed, EntityWorld.Heading>>(BatchSize));
        var headingHealth = new TesFamily<TesNode<EntityWorld.Heading, EntityWorld.Health>>(new TesNodePool<TesNode<EntityWorld.Heading, EntityWorld.Health>>(BatchSize));
        foreach (var entity in EntityWorld.Build(_entities))
        {
            speed.EntityAdded(entity);
            speedHeading.EntityAdded(entity);
            headingHealth.EntityAdded(entity);
            entity.EventComponentAdded += speed.ComponentAdded;
            entity.EventComponentRemoved += speed.ComponentRemoved;
        }

        _nodes = speed.Nodes;
    }

    [Benchmark(OperationsPerInvoke = _entities)]
    public int WalkNodeListFromEnd() => NodeListBenchmark.CountFromEnd(_nodes!);
}
