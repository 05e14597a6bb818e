using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// Reads runner level files: JSON (comments and trailing commas allowed), every property known,
/// then checked by <see cref="LevelValidator"/>. Faults name the file, the line and what is wrong.
/// </summary>
public static class LevelFile
{
    /// <summary>The file name ending of level files.</summary>
    public const string Extension = ".json";

    /// <summary>The largest level file read, in bytes; the shipped ones are under 10 KiB.</summary>
    public const int MaxBytes = 256 * 1024;

    private static readonly JsonSerializerOptions _options = CreateOptions();

    /// <summary>
    /// Reads and checks the level file at <paramref name="path"/>. Only a regular file of at most
    /// <see cref="MaxBytes"/> is opened: a pipe would hold the read until someone writes to it, and
    /// a device may never end. Both report no size, so whatever reports none is refused unread.
    /// </summary>
    public static LevelFileResult Read(string path) => Read(path, draft: false);

    /// <summary>Reads the level file at <paramref name="path"/> as <see cref="Read(string)"/> does, keeping a level with faults as <see cref="ParseDraft"/> does.</summary>
    public static LevelFileResult ReadDraft(string path) => Read(path, draft: true);

    private static LevelFileResult Read(string path, bool draft)
    {
        ArgumentNullException.ThrowIfNull(path);
        var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(path));
        try
        {
            if (Directory.Exists(path))
            {
                return Refused(name, "a folder, not a regular file");
            }

            var size = new FileInfo(path).Length;
            if (size == 0)
            {
                return Refused(name, "empty, or not a regular file (a pipe or a device); it is not read");
            }

            var bytes = size <= MaxBytes ? ReadAtMost(path, MaxBytes + 1) : [];
            return bytes.Length is > 0 and <= MaxBytes
                ? (draft ? ParseDraft(name, bytes) : Parse(name, bytes))
                : Refused(name, $"larger than {MaxBytes / 1024} KiB; a level file is far smaller");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refused(name, $"cannot be read: {exception.Message}");
        }
    }

    /// <summary>Reads and checks a level file's text, reporting faults under <paramref name="fileName"/>.</summary>
    public static LevelFileResult Parse(string fileName, ReadOnlySpan<byte> utf8)
    {
        var draft = ParseDraft(fileName, utf8);
        return draft.Errors.Count == 0 ? draft : draft with { Level = null };
    }

    /// <summary>
    /// Reads a level file's text as <see cref="Parse"/> does, but keeps a level that reads and has
    /// faults (listed in the errors), so that it can be mended; the level is null only when the text does not read.
    /// </summary>
    public static LevelFileResult ParseDraft(string fileName, ReadOnlySpan<byte> utf8)
    {
        LevelData? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelData>(utf8, _options);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            // The reader reports a fault of the text by the type it was reading, not always as a JsonException.
            return new LevelFileResult(fileName, null, [$"{fileName}, line {JsonFaultText.LineOf(exception)}: {JsonFaultText.Describe(exception)}"]);
        }

        if (level is null)
        {
            return new LevelFileResult(fileName, null, [$"{fileName}, line 1: expected a level object, not null"]);
        }

        var faults = LevelValidator.Check(level);
        if (faults.Count == 0)
        {
            return new LevelFileResult(fileName, level, []);
        }

        var lines = JsonLineMap.Build(utf8, _options.GetReaderOptions());
        return new LevelFileResult(fileName, level, [.. faults.Select(fault => $"{fileName}, line {lines.LineOf(fault.Path)}: {fault.Message}")]);
    }

    /// <summary>Reads a level, or a part of one, from its JSON tree, as <see cref="ToNode{T}"/> writes it; the default when it does not read.</summary>
    public static T? FromNode<T>(JsonNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        try
        {
            return node.Deserialize<T>(_options);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            return default;
        }
    }

    /// <summary>A level, or a part of one, as the JSON tree of its file, every value written; an entry with its "kind".</summary>
    public static JsonObject ToNode<T>(T value) => JsonSerializer.SerializeToNode(value, _options)!.AsObject();

    private static LevelFileResult Refused(string name, string fault) => new(name, null, [$"{name}: {fault}"]);

    /// <summary>The file's first <paramref name="limit"/> bytes, or all of it if it is shorter, whatever size it claims.</summary>
    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var buffer = new byte[limit];
        var total = 0;
        for (int read; total < limit && (read = stream.Read(buffer, total, limit - total)) > 0;)
        {
            total += read;
        }

        return buffer[..total];
    }

    /// <summary>Only what a file can set is the format's: a value worked out from others is neither read nor written.</summary>
    private static void KeepSettable(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (var computed in info.Properties.Where(static property => property.Set is null).ToArray())
        {
            info.Properties.Remove(computed);
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            AllowOutOfOrderMetadataProperties = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            AllowDuplicateProperties = false,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { EntryKinds.DescribeKinds, KeepSettable } },
        };
        options.Converters.Add(new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false));
        options.Converters.Add(new Vector3JsonConverter());
        options.Converters.Add(new ColorJsonConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
