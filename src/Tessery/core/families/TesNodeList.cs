namespace Tessery.Core;

/// <summary>
/// The live nodes of one family, in insertion order. Handlers of <see cref="EventNodeAdded"/> see
/// the node before it is listed, and handlers of <see cref="EventNodeRemoved"/> while it still is.
/// While locked, changes are recorded and applied in request order by the last unlock.
/// </summary>
public class TesNodeList<T>
    where T : class
{
    private readonly List<T> _nodes = [];
    private int _count;
    private readonly List<(T Node, PendingChange Change)> _pending = [];
    private int _lockCount;

    public delegate void NodeChangeDelegate(T aNode);

    public event NodeChangeDelegate? EventNodeAdded;

    public event NodeChangeDelegate? EventNodeRemoved;

    /// <summary>A recorded change of the list.</summary>
    public enum PendingChange
    {
        Add = 0,
        Remove = 1,
    }

    public bool IsLocked => _lockCount > 0;

    public int Count => _count;

    public T this[int aIndex] => _nodes[aIndex];

    public void Add(T aNode)
    {
        if (IsLocked)
        {
            _pending.Add((aNode, PendingChange.Add));
            return;
        }

        EventNodeAdded?.Invoke(aNode);
        _nodes.Add(aNode);
        _count++;
    }

    /// <summary>Removes the node; a node that is not listed is ignored so the count stays true.</summary>
    public void Remove(T aNode)
    {
        if (IsLocked)
        {
            _pending.Add((aNode, PendingChange.Remove));
            return;
        }

        if (!_nodes.Contains(aNode))
        {
            return;
        }

        EventNodeRemoved?.Invoke(aNode);
        _nodes.Remove(aNode);
        _count--;
    }

    public void Lock() => _lockCount++;

    public void Unlock()
    {
        _lockCount--;
        if (_lockCount <= 0)
        {
            _lockCount = 0;
            ApplyPending();
        }
    }

    public void ApplyPending()
    {
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var (node, change) = _pending[i];
            if (change == PendingChange.Remove)
            {
                Remove(node);
            }
            else
            {
                Add(node);
            }
        }

        _pending.Clear();
    }
}
