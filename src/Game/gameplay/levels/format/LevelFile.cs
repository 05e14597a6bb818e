using System.Text.Json;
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

    private static readonly JsonSerializerOptions _options = CreateOptions();

    /// <summary>Reads and checks the level file at <paramref name="path"/>.</summary>
    public static LevelFileResult Read(string path)
    {
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new LevelFileResult(name, null, [$"{name}: cannot be read: {exception.Message}"]);
        }

        return Parse(name, bytes);
    }

    /// <summary>Reads and checks a level file's text, reporting faults under <paramref name="fileName"/>.</summary>
    public static LevelFileResult Parse(string fileName, ReadOnlySpan<byte> utf8)
    {
        LevelData? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelData>(utf8, _options);
        }
        catch (JsonException exception)
        {
            var line = (int)(exception.LineNumber ?? 0) + 1;
            return new LevelFileResult(fileName, null, [$"{fileName}, line {line}: {JsonFaultText.Describe(exception)}"]);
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
        return new LevelFileResult(fileName, null, [.. faults.Select(fault => $"{fileName}, line {lines.LineOf(fault.Path)}: {fault.Message}")]);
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
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { EntryKinds.DescribeKinds } },
        };
        options.Converters.Add(new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false));
        options.Converters.Add(new Vector3JsonConverter());
        options.Converters.Add(new ColorJsonConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
