namespace Tessery.Core;

/// <summary>
/// The deferral shared by scenarios, node lists and the timer scenario: a lock counter (not a
/// thread lock) plus changes recorded while locked, applied in request order by the unlock that
/// brings the counter back to zero.
/// </summary>
internal sealed class DeferredChanges<T>
{
    private readonly List<(T Item, bool IsRemoval)> _pending = [];
    private int _lockCount;

    public bool IsLocked => _lockCount > 0;

    public void Lock() => _lockCount++;

    /// <summary>Lowers the counter; at zero or below it is set to zero and the records apply.</summary>
    public void Unlock(IDeferredTarget<T> aTarget)
    {
        _lockCount--;
        if (_lockCount <= 0)
        {
            _lockCount = 0;
            Apply(aTarget);
        }
    }

    public void RecordAdd(T aItem) => _pending.Add((aItem, false));

    public void RecordRemove(T aItem) => _pending.Add((aItem, true));

    /// <summary>Applies the records present at entry, in order, then clears them.</summary>
    public void Apply(IDeferredTarget<T> aTarget)
    {
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var (item, isRemoval) = _pending[i];
            if (isRemoval)
            {
                aTarget.ApplyRemove(item);
            }
            else
            {
                aTarget.ApplyAdd(item);
            }
        }

        _pending.Clear();
    }

    /// <summary>Drops every record without applying it.</summary>
    public void Discard() => _pending.Clear();
}
