using System.Diagnostics.CodeAnalysis;

namespace Tessery.Json;

/// <summary>
/// The members of an object in insertion order. Most objects have a handful of members, so they
/// are found by a linear search of one small array; a hash index is added only for large objects.
/// </summary>
internal sealed class JsonMemberMap
{
    private const int IndexThreshold = 8;

    private KeyValuePair<string, TesJSONItem>[] _entries;
    private int _count;
    private Dictionary<string, int>? _index;

    /// <param name="aCapacity">Room for that many members before the first growth.</param>
    public JsonMemberMap(int aCapacity = 0) => _entries = aCapacity > 0 ? new KeyValuePair<string, TesJSONItem>[aCapacity] : [];

    public int Count => _count;

    public ReadOnlySpan<KeyValuePair<string, TesJSONItem>> Entries => _entries.AsSpan(0, _count);

    public KeyValuePair<string, TesJSONItem> GetAt(int aIndex) => _entries[aIndex];

    public bool ContainsKey(string aKey) => IndexOf(aKey) >= 0;

    public IEnumerable<KeyValuePair<string, TesJSONItem>> Members()
    {
        for (var i = 0; i < _count; i++)
        {
            yield return _entries[i];
        }
    }

    public IEnumerable<TesJSONItem> Values()
    {
        for (var i = 0; i < _count; i++)
        {
            yield return _entries[i].Value;
        }
    }

    /// <summary>Replaces the item at a position, keeping its name.</summary>
    public void SetAt(int aIndex, TesJSONItem aItem) => _entries[aIndex] = new(_entries[aIndex].Key, aItem);

    public bool TryGetValue(string aKey, [NotNullWhen(true)] out TesJSONItem? aItem)
    {
        var index = IndexOf(aKey);
        aItem = index >= 0 ? _entries[index].Value : null;
        return index >= 0;
    }

    /// <summary>Replaces the member of that name in its place, or appends it.</summary>
    public void Set(string aKey, TesJSONItem aItem)
    {
        var index = IndexOf(aKey);
        if (index >= 0)
        {
            _entries[index] = new(aKey, aItem);
            return;
        }

        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, Math.Max(4, _count * 2));
        }

        _entries[_count] = new(aKey, aItem);
        _index?.Add(aKey, _count);
        _count++;
        if (_index is null && _count > IndexThreshold)
        {
            BuildIndex();
        }
    }

    public bool Remove(string aKey, [NotNullWhen(true)] out TesJSONItem? aItem)
    {
        var index = IndexOf(aKey);
        if (index < 0)
        {
            aItem = null;
            return false;
        }

        aItem = _entries[index].Value;
        _count--;
        Array.Copy(_entries, index + 1, _entries, index, _count - index);
        _entries[_count] = default;
        if (_index is not null)
        {
            BuildIndex();
        }

        return true;
    }

    private int IndexOf(string aKey)
    {
        if (_index is not null)
        {
            return _index.TryGetValue(aKey, out var found) ? found : -1;
        }

        for (var i = 0; i < _count; i++)
        {
            if (string.Equals(_entries[i].Key, aKey, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private void BuildIndex()
    {
        _index = new Dictionary<string, int>(_count * 2, StringComparer.Ordinal);
        for (var i = 0; i < _count; i++)
        {
            _index[_entries[i].Key] = i;
        }
    }
}
