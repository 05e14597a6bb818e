using System.Text;

namespace Tessery.Json;

/// <summary>Named members in insertion order; replacing a member keeps its place.</summary>
public class TesJSONObject : TesJSONItem
{
    private readonly JsonMemberMap _dict;

    public TesJSONObject()
        : this(0)
    {
    }

    /// <summary>An object with room for <paramref name="aCapacity"/> members, as the binary reader knows the count ahead.</summary>
    internal TesJSONObject(int aCapacity) => _dict = new JsonMemberMap(aCapacity);

    /// <summary>The member, or a placeholder that adds it as soon as it is read or written through.</summary>
    public override TesJSONItem this[string aKey]
    {
        get => _dict.TryGetValue(aKey, out var item) ? item : new TesJSONFactory(aKey, this);
        set => Add(aKey, value);
    }

    /// <summary>The member at a position in iteration order, or a placeholder when out of range. Setting keeps the member's name.</summary>
    public override TesJSONItem this[int aIndex]
    {
        get => aIndex >= 0 && aIndex < _dict.Count ? _dict.GetAt(aIndex).Value : new TesJSONFactory(this);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (aIndex < 0 || aIndex >= _dict.Count)
            {
                return;
            }

            var name = _dict.GetAt(aIndex).Key;
            value.SetKey(name);
            _dict.SetAt(aIndex, value);
        }
    }

    public override IEnumerable<TesJSONItem> Children => _dict.Values();

    public override bool HasChildren => _dict.Count > 0;

    public override int NumChildren => _dict.Count;

    /// <summary>Adds or replaces the member <paramref name="aKey"/>; an empty key is replaced by a fresh unique one.</summary>
    public override void Add(string aKey, TesJSONItem aItem)
    {
        ArgumentNullException.ThrowIfNull(aItem);
        var key = string.IsNullOrEmpty(aKey) ? Guid.NewGuid().ToString() : aKey;
        aItem.SetKey(key);
        _dict.Set(key, aItem);
    }

    public override TesJSONItem? Remove(string aKey) => _dict.Remove(aKey, out var item) ? item : null;

    public bool ContainsKey(string aKey) => _dict.ContainsKey(aKey);

    /// <summary>The (name, item) pairs in order.</summary>
    public IEnumerator<KeyValuePair<string, TesJSONItem>> GetEnumerator() => _dict.Members().GetEnumerator();

    public override string ToString() => BuildCompact();

    public override string Export(string aPrefix) => BuildIndented(aPrefix);

    internal override void Serialize(BinaryWriter aWriter, int aDepth)
    {
        var depth = Nested(aDepth);
        aWriter.Write((byte)TesJSONBinaryTag.Object);
        aWriter.Write(_dict.Count);
        foreach (var (name, item) in _dict.Entries)
        {
            aWriter.Write(name);
            item.Serialize(aWriter, depth);
        }
    }

    internal override void WriteCompact(StringBuilder aBuilder, int aDepth)
    {
        var depth = Nested(aDepth);
        aBuilder.Append("{ ");
        var first = true;
        foreach (var (name, item) in _dict.Entries)
        {
            if (!first)
            {
                aBuilder.Append(", ");
            }

            first = false;
            AppendName(aBuilder, name);
            item.WriteCompact(aBuilder, depth);
        }

        aBuilder.Append(" }");
    }

    internal override void WriteIndented(StringBuilder aBuilder, string aPrefix, int aDepth)
    {
        var depth = Nested(aDepth);
        aBuilder.Append('{');
        var first = true;
        foreach (var (name, item) in _dict.Entries)
        {
            if (!first)
            {
                aBuilder.Append(", ");
            }

            first = false;
            AppendLine(aBuilder, aPrefix, depth);
            AppendName(aBuilder, name);
            item.WriteIndented(aBuilder, aPrefix, depth);
        }

        AppendLine(aBuilder, aPrefix, aDepth);
        aBuilder.Append('}');
    }

    private static void AppendName(StringBuilder aBuilder, string aName)
    {
        aBuilder.Append('"');
        AppendEscaped(aBuilder, aName);
        aBuilder.Append("\": ");
    }
}
