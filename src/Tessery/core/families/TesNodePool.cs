namespace Tessery.Core;

/// <summary>Recycled nodes, last in first out; never shrinks.</summary>
public class TesNodePool<T>
    where T : class, new()
{
    // Nodes are made a batch at a time so one family's nodes lie together in memory, which is
    // what a per-frame walk over them reads (measured in the node pool benchmark).
    private const int DefaultBatchSize = 64;

    private readonly List<T> _availList = [];
    private readonly int _batchSize;

    public TesNodePool()
        : this(DefaultBatchSize)
    {
    }

    /// <summary>A pool making <paramref name="aBatchSize"/> nodes whenever it runs empty; the benchmark compares sizes.</summary>
    internal TesNodePool(int aBatchSize) => _batchSize = aBatchSize;

    /// <summary>The most recently returned node, or a new one when none is free.</summary>
    public T Get()
    {
        if (_availList.Count == 0)
        {
            for (var i = 0; i < _batchSize; i++)
            {
                _availList.Add(new T());
            }
        }

        var node = _availList[^1];
        _availList.RemoveAt(_availList.Count - 1);
        return node;
    }

    public void Add(T aNode) => _availList.Add(aNode);
}
