namespace Tessery.Json;

/// <summary>
/// Shares one string per distinct member name while a document is read: real documents repeat
/// a few names many times, and each copy would otherwise be a separate allocation.
/// </summary>
internal sealed class JsonNameCache
{
    /// <summary>Past this many distinct names the document is not the repetitive kind, and new names are no longer kept.</summary>
    private const int MaxNames = 4096;

    private readonly Dictionary<string, string> _names = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

    public JsonNameCache() => _lookup = _names.GetAlternateLookup<ReadOnlySpan<char>>();

    public string Get(ReadOnlySpan<char> aName)
    {
        if (aName.IsEmpty)
        {
            return string.Empty;
        }

        if (_lookup.TryGetValue(aName, out var name))
        {
            return name;
        }

        name = new string(aName);
        if (_names.Count < MaxNames)
        {
            _names.Add(name, name);
        }

        return name;
    }
}
