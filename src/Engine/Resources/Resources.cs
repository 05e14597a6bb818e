using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Assets by resource path ("UI/LobbyView/LobbyView", "Vornex/AdSettings"): object templates
/// built in code, and settings, text and byte assets read from files under the resource roots
/// (or registered in memory). Paths use "/" and never leave their root.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Action<SceneObject>> _templateBuilders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneObject> _templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, byte[]> _memoryAssets = new(StringComparer.Ordinal);
    private static readonly List<string> _roots = [];
    private static readonly JsonSerializerOptions _settingsOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };
    private static readonly string[] _fileExtensions = ["", ".json", ".txt", ".bytes"];

    static Resources() => ProcessState.Register(Reset);

    /// <summary>The folder next to the program that holds its shipped assets.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Adds a folder that file assets are looked up in, after those added before.</summary>
    public static void AddRoot(string directory) => _roots.Add(Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory)));

    /// <summary>
    /// Registers the code that lays out a template. It runs once, on the first load, into a dormant
    /// root object named after the path's last part.
    /// </summary>
    public static void RegisterTemplate(string path, Action<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _templateBuilders[Normalize(path)] = build;
        _templates.Remove(Normalize(path));
    }

    /// <summary>Registers an in-memory text or byte asset, which takes precedence over files.</summary>
    public static void RegisterText(string path, string text) => _memoryAssets[Normalize(path)] = System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>Registers an in-memory byte asset, which takes precedence over files; the array is kept, not copied.</summary>
    public static void RegisterBytes(string path, byte[] bytes) => _memoryAssets[Normalize(path)] = bytes;

    /// <summary>The template at <paramref name="path"/>, or null. Clone it with <see cref="SceneObject.Instantiate(SceneObject, Transform?, bool)"/>.</summary>
    public static SceneObject? LoadTemplate(string path)
    {
        var key = Normalize(path);
        if (_templates.TryGetValue(key, out var template))
        {
            return template;
        }

        if (!_templateBuilders.TryGetValue(key, out var build))
        {
            return null;
        }

        template = SceneObject.CreateDormant(key[(key.LastIndexOf('/') + 1)..]);
        try
        {
            build(template);
            TemplateCloner.CheckCloneable(template);
        }
        catch (Exception exception)
        {
            // A half-built or uncloneable template is never handed out; the next load tries the builder again.
            Log.Exception(exception);
            SceneObject.Destroy(template);
            return null;
        }

        _templates[key] = template;
        return template;
    }

    /// <summary>Clones the template at <paramref name="path"/> under <paramref name="parent"/>; null when there is none.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var template = LoadTemplate(path);
        return template is null ? null : SceneObject.Instantiate(template, parent);
    }

    /// <summary>
    /// The asset's bytes: registered in memory, else the first file of the path (bare, or ending ".json",
    /// ".txt" or ".bytes") under the roots in order; null when there is none.
    /// </summary>
    public static byte[]? LoadBytes(string path)
    {
        var key = Normalize(path);
        if (_memoryAssets.TryGetValue(key, out var bytes))
        {
            return bytes;
        }

        var file = FindFile(key);
        return file is null ? null : File.ReadAllBytes(file);
    }

    /// <summary>A text asset decoded as UTF-8, without a leading byte-order mark.</summary>
    public static string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        if (bytes is null)
        {
            return null;
        }

        var preamble = System.Text.Encoding.UTF8.Preamble;
        var text = bytes.AsSpan();
        return System.Text.Encoding.UTF8.GetString(text.StartsWith(preamble) ? text[preamble.Length..] : text);
    }

    /// <summary>
    /// A settings asset: JSON read into a new <typeparamref name="T"/> (public fields and properties,
    /// names matched without regard to case). Null when the asset is missing; a malformed one is
    /// logged as an error and also gives null.
    /// </summary>
    public static T? LoadSettings<T>(string path) where T : class
    {
        var bytes = LoadBytes(path);
        if (bytes is null)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(bytes, _settingsOptions);
        }
        catch (JsonException exception)
        {
            Log.Error($"Settings asset '{path}' is malformed: {exception.Message}");
            return null;
        }
    }

    private static string? FindFile(string key)
    {
        var roots = _roots.Count > 0 ? _roots : [DefaultRoot];
        foreach (var root in roots)
        {
            foreach (var extension in _fileExtensions)
            {
                var candidate = Path.GetFullPath(Path.Combine(root, key + extension));
                if (candidate.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    private static string Normalize(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var normalized = path.Replace('\\', '/').Trim('/');
        if (normalized.Split('/').Any(part => part is "" or "." or ".."))
        {
            throw new ArgumentException($"Resource path '{path}' is not a plain relative path.", nameof(path));
        }

        return normalized;
    }

    private static void Reset()
    {
        _templateBuilders.Clear();
        _templates.Clear();
        _memoryAssets.Clear();
        _roots.Clear();
    }
}
