using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vornex;

/// <summary>
/// Reads a remote configuration: one JSON object of keys to text values. A value written as a
/// number or as true/false is read as the text it is written with, as a person means it. A
/// missing file gives no values; a malformed one gives no values and a problem naming the file,
/// the line and the fault.
/// </summary>
public static class RemoteConfigFile
{
    /// <summary>The most a configuration file may hold; a bigger one is refused unread.</summary>
    public const long MaximumBytes = 64 * 1024;

    private static readonly JsonSerializerOptions _options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new WrittenText() },
    };

    public static (IReadOnlyDictionary<string, string> Values, string? Problem) Read(string aPath)
    {
        var (bytes, problem) = ReadBytes(aPath);
        if (bytes is null)
        {
            return (Empty(), problem);
        }

        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string?>>(bytes, _options);
            if (values is null)
            {
                return (Empty(), $"{aPath}, line 1: the file holds null, not an object of keys to text values.");
            }

            var texts = Empty();
            foreach (var (key, value) in values)
            {
                if (value is null)
                {
                    return (Empty(), $"{aPath}: the value of \"{key}\" is null, not text.");
                }

                texts[key] = value;
            }

            return (texts, null);
        }
        catch (JsonException exception)
        {
            return (Empty(), $"{aPath}, line {(exception.LineNumber ?? 0) + 1}: {Describe(exception)}");
        }
    }

    /// <summary>
    /// What the file holds, unparsed; null bytes when there is no such file (and no problem), or when
    /// it is empty, not a regular file, over <see cref="MaximumBytes"/> or unreadable (and the problem).
    /// </summary>
    public static (byte[]? Bytes, string? Problem) ReadBytes(string aPath)
    {
        if (!File.Exists(aPath))
        {
            return (null, null);
        }

        // A pipe or a device reports no length: opening one could wait for ever, reading it never end.
        var length = new FileInfo(aPath).Length;
        if (length == 0)
        {
            return (null, $"{aPath}: holds nothing to read (an empty file, or not a regular file).");
        }

        if (length > MaximumBytes)
        {
            return (null, $"{aPath}: {length} bytes, more than the {MaximumBytes} a configuration may hold.");
        }

        try
        {
            return (File.ReadAllBytes(aPath), null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (null, $"{aPath}: cannot be read: {exception.Message}");
        }
    }

    private static string Describe(JsonException aException)
    {
        if (aException.Path is { Length: > 1 } path && aException.Message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal))
        {
            return $"the value of \"{path[2..]}\" is not text, a number or true/false.";
        }

        if (aException.Path == "$" && aException.Message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal))
        {
            return "the file must hold one JSON object of keys to text values.";
        }

        // The reader's own words, without the position it appends (given above already).
        var message = aException.Message;
        var position = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        var pathMark = message.IndexOf(" Path:", StringComparison.Ordinal);
        var end = new[] { position, pathMark }.Where(i => i >= 0).DefaultIfEmpty(message.Length).Min();
        return message[..end].TrimEnd(' ', '|');
    }

    private static Dictionary<string, string> Empty() => new(StringComparer.Ordinal);

    /// <summary>A value as written: a string's text, a number's digits, "true" or "false"; anything else is a fault.</summary>
    private sealed class WrittenText : JsonConverter<string>
    {
        public override string Read(ref Utf8JsonReader aReader, Type aTypeToConvert, JsonSerializerOptions aOptions) => aReader.TokenType switch
        {
            JsonTokenType.String => aReader.GetString()!,
            JsonTokenType.Number => aReader.HasValueSequence ? Encoding.UTF8.GetString(aReader.ValueSequence) : Encoding.UTF8.GetString(aReader.ValueSpan),
            JsonTokenType.True => "true",
            JsonTokenType.False => "false",
            _ => throw new JsonException(),
        };

        public override void Write(Utf8JsonWriter aWriter, string aValue, JsonSerializerOptions aOptions) => aWriter.WriteStringValue(aValue);
    }
}
