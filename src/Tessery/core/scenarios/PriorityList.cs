namespace Tessery.Core;

/// <summary>
/// One list of a scenario: held sorted ascending by priority with a stable sort, walked from the
/// end. Membership may change inside a walk (a service scenario joining the root, a member removing
/// itself and others): every walk in progress keeps the index of its running member, and each
/// insertion or removal moves those indices with the members, so a walk never repeats or skips a
/// member that stays. A member inserted below the running one is walked; one inserted above is not.
/// </summary>
internal sealed class PriorityList<T>
    where T : class
{
    private readonly List<TesPriorityPair<T>> _pairs = [];

    // The running index of each walk in progress over this list, the innermost last; kept for reuse.
    private readonly List<Cursor> _cursors = [];
    private int _walks;

    public int Count => _pairs.Count;

    public TesPriorityPair<T> this[int aIndex] => _pairs[aIndex];

    /// <summary>Places the pair above every pair of the same or a smaller priority (a stable sort).</summary>
    public void Insert(TesPriorityPair<T> aPair)
    {
        var index = _pairs.Count;
        while (index > 0 && _pairs[index - 1].Priority > aPair.Priority)
        {
            index--;
        }

        _pairs.Insert(index, aPair);
        for (var walk = 0; walk < _walks; walk++)
        {
            if (index <= _cursors[walk].Index)
            {
                _cursors[walk].Index++;
            }
        }
    }

    /// <summary>Removes every pair holding this very object.</summary>
    public void RemoveAll(object aSystem)
    {
        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_pairs[i].System, aSystem))
            {
                _pairs.RemoveAt(i);
                OnRemovedAt(i);
            }
        }
    }

    /// <summary>Calls <paramref name="aStep"/> on every member from the last to the first.</summary>
    public void Walk(Action<T> aStep)
    {
        if (_walks == _cursors.Count)
        {
            _cursors.Add(new Cursor());
        }

        var cursor = _cursors[_walks++];
        try
        {
            for (cursor.Index = _pairs.Count - 1; cursor.Index >= 0; cursor.Index--)
            {
                aStep(_pairs[cursor.Index].System);
            }
        }
        finally
        {
            _walks--;
        }
    }

    // A removal below a running member moves it down; the running member's own removal leaves
    // its walk to go on with the member that was below it.
    private void OnRemovedAt(int aIndex)
    {
        for (var walk = 0; walk < _walks; walk++)
        {
            if (aIndex < _cursors[walk].Index)
            {
                _cursors[walk].Index--;
            }
        }
    }

    private sealed class Cursor
    {
        public int Index;
    }
}
