namespace Tessery.Json;

/// <summary>
/// Shares one string per distinct short text (member names, repeated words and flags) while a
/// document is read: real documents repeat them many times, and each copy would otherwise be a
/// separate allocation.
/// </summary>
internal sealed class JsonTextCache
{
    /// <summary>Past this many distinct texts the document is not the repetitive kind, and new ones are no longer kept.</summary>
    private const int MaxTexts = 4096;

    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

    public JsonTextCache() => _lookup = _texts.GetAlternateLookup<ReadOnlySpan<char>>();

    public string Get(ReadOnlySpan<char> aText)
    {
        if (aText.IsEmpty)
        {
            return string.Empty;
        }

        if (_lookup.TryGetValue(aText, out var text))
        {
            return text;
        }

        text = new string(aText);
        if (_texts.Count < MaxTexts)
        {
            _texts.Add(text, text);
        }

        return text;
    }
}
