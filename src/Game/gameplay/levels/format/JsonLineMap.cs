using System.Text.Json;

/// <summary>
/// The line on which each value of a JSON text begins, by path ("finish.depth",
/// "entries[2].count"), so that faults found after reading can still name their line.
/// </summary>
internal sealed class JsonLineMap
{
    private readonly Dictionary<string, int> _lines = new(StringComparer.Ordinal);

    private JsonLineMap()
    {
    }

    /// <summary>
    /// The line of <paramref name="path"/>; a value left out of the file falls back to the
    /// nearest enclosing one that is there, the whole text to line 1.
    /// </summary>
    public int LineOf(string path)
    {
        while (true)
        {
            if (_lines.TryGetValue(path, out var line))
            {
                return line;
            }

            var cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
            if (cut <= 0)
            {
                return _lines.GetValueOrDefault(string.Empty, 1);
            }

            path = path[..cut];
        }
    }

    /// <summary>Maps a well-formed text; reading stops quietly where a malformed one breaks off.</summary>
    public static JsonLineMap Build(ReadOnlySpan<byte> utf8, JsonReaderOptions options)
    {
        var map = new JsonLineMap();
        var reader = new Utf8JsonReader(utf8, options);
        var containers = new Stack<(string Path, bool IsArray, int Count)>();
        var property = string.Empty;
        var line = 1;
        var counted = 0L;
        try
        {
            while (reader.Read())
            {
                for (; counted < reader.TokenStartIndex; counted++)
                {
                    if (utf8[(int)counted] == (byte)'\n')
                    {
                        line++;
                    }
                }

                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        var parent = containers.Peek().Path;
                        property = parent.Length == 0 ? reader.GetString()! : $"{parent}.{reader.GetString()}";
                        map._lines.TryAdd(property, line);
                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        var path = NextValuePath(containers, property);
                        map._lines.TryAdd(path, line);
                        containers.Push((path, reader.TokenType == JsonTokenType.StartArray, 0));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        containers.Pop();
                        break;
                    default:
                        map._lines.TryAdd(NextValuePath(containers, property), line);
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // The reader has already reported the text's own fault; what was mapped stays usable.
        }

        return map;
    }

    private static string NextValuePath(Stack<(string Path, bool IsArray, int Count)> containers, string property)
    {
        if (containers.Count == 0)
        {
            return string.Empty;
        }

        var (path, isArray, count) = containers.Pop();
        containers.Push((path, isArray, isArray ? count + 1 : count));
        return isArray ? $"{path}[{count}]" : property;
    }
}
