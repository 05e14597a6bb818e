using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// Writes a level in the one canonical form of level files: the properties in the order the format
/// declares them (an entry's "kind" and "z" first), a value left out when it is its default, two
/// spaces of indentation, an entry to a line, an object holding no object on one line when it
/// fits, numbers in their shortest form that reads back the same. Reading what it writes and
/// writing that again gives the same bytes.
/// </summary>
public static class LevelFileWriter
{
    /// <summary>The widest line an object is folded onto before its properties go one to a line.</summary>
    public const int LineWidth = 100;

    private const string Indent = "  ";

    private static readonly JsonSerializerOptions _quoting = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The level as the text of its file, ending with a newline.</summary>
    public static string Write(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var node = LevelFile.ToNode(level);
        Prune(node, LevelFile.ToNode(new LevelData { Scene = level.Scene, TrackLength = level.TrackLength, Finish = level.Finish }), keep: ["scene", "trackLength", "finish", "mammoth"], inside: true);
        if (node["finish"] is JsonObject finish)
        {
            Prune(finish, LevelFile.ToNode(new FinishEntry()), keep: ["z"]);
        }

        if (node["mammoth"] is JsonObject mammoth)
        {
            Prune(mammoth, LevelFile.ToNode(new MammothEntry()), keep: []);
        }

        if (node["entries"] is JsonArray entries)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                entries[i] = CanonicalEntry(level.Entries[i], entries[i]!.AsObject());
            }
        }

        var text = new StringBuilder();
        WriteObject(text, node, depth: 0, folded: false);
        return text.Append('\n').ToString();
    }

    /// <summary>An entry's properties with "kind" and "z" first and its defaults left out.</summary>
    private static JsonObject CanonicalEntry(LevelEntry entry, JsonObject written)
    {
        var blank = LevelFile.ToNode(EntryKinds.Of(entry).Blank());
        Prune(written, blank, keep: [EntryKinds.KindProperty, "z"]);
        var ordered = new JsonObject { [EntryKinds.KindProperty] = written[EntryKinds.KindProperty]!.DeepClone(), ["z"] = written["z"]!.DeepClone() };
        foreach (var (name, value) in written)
        {
            if (name is not (EntryKinds.KindProperty or "z"))
            {
                ordered[name] = value!.DeepClone();
            }
        }

        return ordered;
    }

    /// <summary>
    /// Leaves out of <paramref name="node"/> every property equal to its default in <paramref name="defaults"/>, but those in
    /// <paramref name="keep"/>; with <paramref name="inside"/>, an object's own properties too (a level's sections), else
    /// objects go whole, since a property left out of one takes the default of its own type, not of the section.
    /// </summary>
    private static void Prune(JsonObject node, JsonObject defaults, string[] keep, bool inside = false)
    {
        foreach (var name in node.Select(static pair => pair.Key).Where(name => !keep.Contains(name)).ToArray())
        {
            if (inside && node[name] is JsonObject section && defaults[name] is JsonObject sectionDefaults)
            {
                Prune(section, sectionDefaults, keep: []);
                if (section.Count == 0)
                {
                    node.Remove(name);
                }
            }
            else if (JsonNode.DeepEquals(node[name], defaults[name]))
            {
                node.Remove(name);
            }
        }
    }

    private static void WriteValue(StringBuilder text, JsonNode? value, int depth, bool folded)
    {
        switch (value)
        {
            case JsonObject inner:
                WriteObject(text, inner, depth, folded);
                break;
            case JsonArray array:
                WriteArray(text, array, depth, folded);
                break;
            case JsonValue scalar:
                WriteScalar(text, scalar);
                break;
            default:
                text.Append("null");
                break;
        }
    }

    private static void WriteObject(StringBuilder text, JsonObject node, int depth, bool folded)
    {
        if (node.Count == 0)
        {
            text.Append("{}");
            return;
        }

        if (folded || (depth > 0 && !node.Any(static pair => pair.Value is JsonObject) && Folded(node).Length + ((depth + 1) * Indent.Length) <= LineWidth))
        {
            text.Append("{ ").AppendJoin(", ", node.Select(pair => Property(pair.Key, pair.Value, depth))).Append(" }");
            return;
        }

        text.Append("{\n");
        var first = true;
        foreach (var (name, value) in node)
        {
            text.Append(first ? string.Empty : ",\n").Append(Indentation(depth + 1)).Append(Quoted(name)).Append(": ");
            WriteValue(text, value, depth + 1, folded: false);
            first = false;
        }

        text.Append('\n').Append(Indentation(depth)).Append('}');
    }

    private static void WriteArray(StringBuilder text, JsonArray array, int depth, bool folded)
    {
        if (folded || !array.Any(static item => item is JsonObject))
        {
            text.Append('[').AppendJoin(", ", array.Select(item => Folded(item))).Append(']');
            return;
        }

        text.Append("[\n");
        for (var i = 0; i < array.Count; i++)
        {
            text.Append(Indentation(depth + 1));
            WriteValue(text, array[i], depth + 1, folded: true);
            text.Append(i < array.Count - 1 ? ",\n" : "\n");
        }

        text.Append(Indentation(depth)).Append(']');
    }

    private static string Property(string name, JsonNode? value, int depth) => $"{Quoted(name)}: {Folded(value, depth)}";

    private static string Folded(JsonNode? value, int depth = 0)
    {
        var text = new StringBuilder();
        WriteValue(text, value, depth, folded: true);
        return text.ToString();
    }

    private static void WriteScalar(StringBuilder text, JsonValue scalar)
    {
        text.Append(scalar.GetValueKind() switch
        {
            JsonValueKind.Number => Number(scalar.ToJsonString()),
            JsonValueKind.String => Quoted(scalar.GetValue<string>()),
            _ => scalar.ToJsonString(),
        });
    }

    /// <summary>A text in quotes, escaped only where JSON needs it, so that a level's words stay readable in its file.</summary>
    private static string Quoted(string text) => JsonSerializer.Serialize(text, _quoting);

    /// <summary>A number in the shortest form that reads back as the same single-precision value, never with an exponent.</summary>
    private static string Number(string written)
    {
        if (long.TryParse(written, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            return whole.ToString(CultureInfo.InvariantCulture);
        }

        var value = float.Parse(written, NumberStyles.Float, CultureInfo.InvariantCulture);
        var shortest = value.ToString("R", CultureInfo.InvariantCulture);
        return shortest.Contains('E', StringComparison.Ordinal) ? ((decimal)value).ToString(CultureInfo.InvariantCulture) : shortest;
    }

    private static string Indentation(int depth) => string.Concat(Enumerable.Repeat(Indent, depth));
}
