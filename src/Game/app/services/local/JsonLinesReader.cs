using System.Text.Json;
using Engine;

namespace Vornex;

/// <summary>Reads a file of JSON lines back; a line that does not parse (a torn last line) is skipped with a warning.</summary>
public static class JsonLinesReader
{
    /// <summary>Each well-formed line of <paramref name="aPath"/> as a JSON object, in file order; nothing when the file is missing.</summary>
    public static IEnumerable<JsonElement> Read(string aPath) => ReadNumbered(aPath).Select(static line => line.Value);

    /// <summary>Each well-formed line with its number from 1; <paramref name="aSkipped"/> hears of every line left out.</summary>
    public static IEnumerable<(int Number, JsonElement Value)> ReadNumbered(string aPath, Action? aSkipped = null)
    {
        if (!File.Exists(aPath))
        {
            yield break;
        }

        // The game may be writing the file while it is read.
        using var reader = new StreamReader(new FileStream(aPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            var element = Parse(line);
            if (element is null)
            {
                Log.Warning($"Skipped line {number} of '{aPath}': it is not a whole JSON object (a write cut short).");
                aSkipped?.Invoke();
                continue;
            }

            yield return (number, element.Value);
        }
    }

    private static JsonElement? Parse(string aLine)
    {
        try
        {
            using var document = JsonDocument.Parse(aLine);
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
