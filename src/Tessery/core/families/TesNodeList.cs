using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessery.Core;

/// <summary>
/// The live nodes of one family, in insertion order. Handlers of <see cref="EventNodeAdded"/> see
/// the node before it is listed, and handlers of <see cref="EventNodeRemoved"/> while it still is.
/// While locked, changes are recorded and applied in request order by the last unlock.
/// </summary>
public class TesNodeList<T> : IDeferredTarget<T>
    where T : class
{
    private const int _initialCapacity = 16;

    // A plain array with its own count: systems read nodes by index every frame.
    private T[] _nodes = new T[_initialCapacity];
    private int _count;
    private readonly DeferredChanges<T> _pending = new();

    public delegate void NodeChangeDelegate(T aNode);

    public event NodeChangeDelegate? EventNodeAdded;

    public event NodeChangeDelegate? EventNodeRemoved;

    /// <summary>A recorded change of the list.</summary>
    public enum PendingChange
    {
        Add = 0,
        Remove = 1,
    }

    public bool IsLocked => _pending.IsLocked;

    public int Count => _count;

    /// <exception cref="ArgumentOutOfRangeException">The index is not below <see cref="Count"/>.</exception>
    public T this[int aIndex]
    {
        get
        {
            if ((uint)aIndex >= (uint)_count)
            {
                throw new ArgumentOutOfRangeException(nameof(aIndex));
            }

            // The check above already keeps the read inside the array.
            return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_nodes), aIndex);
        }
    }

    public void Add(T aNode)
    {
        if (IsLocked)
        {
            _pending.RecordAdd(aNode);
            return;
        }

        EventNodeAdded?.Invoke(aNode);
        if (_count == _nodes.Length)
        {
            Array.Resize(ref _nodes, _nodes.Length * 2);
        }

        _nodes[_count++] = aNode;
    }

    /// <summary>Removes the node; a node that is not listed is ignored so the count stays true.</summary>
    public void Remove(T aNode)
    {
        if (IsLocked)
        {
            _pending.RecordRemove(aNode);
            return;
        }

        var index = Array.IndexOf(_nodes, aNode, 0, _count);
        if (index < 0)
        {
            return;
        }

        EventNodeRemoved?.Invoke(aNode);
        if (index >= _count || _nodes[index] != aNode)
        {
            // A handler changed the list.
            index = Array.IndexOf(_nodes, aNode, 0, _count);
            if (index < 0)
            {
                return;
            }
        }

        _count--;
        Array.Copy(_nodes, index + 1, _nodes, index, _count - index);
        _nodes[_count] = null!;
    }

    public void Lock() => _pending.Lock();

    public void Unlock() => _pending.Unlock(this);

    public void ApplyPending() => _pending.Apply(this);

    void IDeferredTarget<T>.ApplyAdd(T aItem) => Add(aItem);

    void IDeferredTarget<T>.ApplyRemove(T aItem) => Remove(aItem);
}
