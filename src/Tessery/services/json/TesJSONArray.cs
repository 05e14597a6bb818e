using System.Text;

namespace Tessery.Json;

/// <summary>Ordered elements. Names are ignored when adding: everything added by name is appended.</summary>
public class TesJSONArray : TesJSONItem
{
    private readonly List<TesJSONItem> _list;

    public TesJSONArray()
        : this(0)
    {
    }

    /// <summary>An array with room for <paramref name="aCapacity"/> elements, as the binary reader knows the count ahead.</summary>
    internal TesJSONArray(int aCapacity) => _list = new List<TesJSONItem>(aCapacity);

    /// <summary>Always a placeholder, which appends to this array when used.</summary>
    public override TesJSONItem this[string aKey]
    {
        get => new TesJSONFactory(aKey, this);
        set => Add(aKey, value);
    }

    /// <summary>The element, or an appending placeholder when out of range. Setting out of range appends.</summary>
    public override TesJSONItem this[int aIndex]
    {
        get => IsInRange(aIndex) ? _list[aIndex] : new TesJSONFactory(this);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (IsInRange(aIndex))
            {
                _list[aIndex] = value;
            }
            else
            {
                _list.Add(value);
            }
        }
    }

    public override IEnumerable<TesJSONItem> Children => _list.AsReadOnly();

    public override bool HasChildren => _list.Count > 0;

    public override int NumChildren => _list.Count;

    /// <summary>Appends <paramref name="aItem"/>; the key is ignored.</summary>
    public override void Add(string aKey, TesJSONItem aItem)
    {
        ArgumentNullException.ThrowIfNull(aItem);
        _list.Add(aItem);
    }

    /// <summary>Removes the first element whose key is exactly <paramref name="aKey"/>.</summary>
    public override TesJSONItem? Remove(string aKey)
    {
        var index = _list.FindIndex(item => string.Equals(item.Key, aKey, StringComparison.Ordinal));
        return index < 0 ? null : RemoveAtIndex(index);
    }

    public override TesJSONItem? Remove(int aIndex) => IsInRange(aIndex) ? RemoveAtIndex(aIndex) : null;

    /// <summary>Removes that very item.</summary>
    public override TesJSONItem? Remove(TesJSONItem aItem)
    {
        var index = _list.FindIndex(item => ReferenceEquals(item, aItem));
        return index < 0 ? null : RemoveAtIndex(index);
    }

    public List<TesJSONItem>.Enumerator GetEnumerator() => _list.GetEnumerator();

    public override string ToString() => BuildCompact();

    public override string Export(string aPrefix) => BuildIndented(aPrefix);

    internal override void Serialize(BinaryWriter aWriter, int aDepth)
    {
        var depth = Nested(aDepth);
        aWriter.Write((byte)TesJSONBinaryTag.Array);
        aWriter.Write(_list.Count);
        foreach (var item in _list)
        {
            item.Serialize(aWriter, depth);
        }
    }

    internal override void WriteCompact(StringBuilder aBuilder, int aDepth)
    {
        var depth = Nested(aDepth);
        aBuilder.Append("[ ");
        for (var i = 0; i < _list.Count; i++)
        {
            if (i > 0)
            {
                aBuilder.Append(", ");
            }

            _list[i].WriteCompact(aBuilder, depth);
        }

        aBuilder.Append(" ]");
    }

    internal override void WriteIndented(StringBuilder aBuilder, string aPrefix, int aDepth)
    {
        var depth = Nested(aDepth);
        aBuilder.Append('[');
        for (var i = 0; i < _list.Count; i++)
        {
            if (i > 0)
            {
                aBuilder.Append(", ");
            }

            AppendLine(aBuilder, aPrefix, depth);
            _list[i].WriteIndented(aBuilder, aPrefix, depth);
        }

        AppendLine(aBuilder, aPrefix, aDepth);
        aBuilder.Append(']');
    }

    private bool IsInRange(int aIndex) => aIndex >= 0 && aIndex < _list.Count;

    private TesJSONItem RemoveAtIndex(int aIndex)
    {
        var item = _list[aIndex];
        _list.RemoveAt(aIndex);
        return item;
    }
}
