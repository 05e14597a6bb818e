namespace Engine;

/// <summary>
/// Behaviours that take one per-frame call, in the order they were enabled. Removal leaves a
/// hole so that a walk in progress never skips or repeats an entry; holes are closed between
/// frames. Members added during a walk are not reached by it.
/// </summary>
internal sealed class BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;

    public int Count => _count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        setSlot(behaviour, _count);
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var slot = getSlot(behaviour);
        // A slot from before a process reset points into a list that has since been emptied.
        if (slot < 0 || slot >= _count || _items[slot] != behaviour)
        {
            setSlot(behaviour, -1);
            return;
        }

        _items[slot] = null;
        setSlot(behaviour, -1);
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }

            setSlot(item, write);
            _items[write++] = item;
        }

        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _holes = 0;
    }
}
