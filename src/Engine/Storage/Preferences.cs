namespace Engine;

/// <summary>
/// The key/value preferences store: integers, floats and strings under string keys, kept in
/// memory and written to its file on an explicit <see cref="Save"/>. A value keeps its type: a
/// read with another type's getter returns that getter's default. Saving is durable (see
/// <see cref="DurableFile"/>; the file's layout is described on <see cref="PreferencesFile"/>),
/// and a missing, truncated or damaged file never stops the game: <see cref="Open"/> falls back
/// to the backup of the previous save, then to an empty store, with a warning.
/// </summary>
public static class Preferences
{
    private static readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    // The damaged file must not replace the good backup on the next save.
    private static bool _fileIsDamaged;

    static Preferences() => ProcessState.Register(Reset);

    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "preferences.dat";

    /// <summary>The file the store saves to; null keeps the store in memory only.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Loads the store from <paramref name="filePath"/>, which later saves write to.</summary>
    public static void Open(string filePath)
    {
        FilePath = filePath;
        _values.Clear();
        _fileIsDamaged = false;
        if (TryLoad(filePath, out var values, out var problem))
        {
            CopyIn(values);
            return;
        }

        _fileIsDamaged = problem is not null;
        var primaryState = problem ?? "is missing";
        if (TryLoad(DurableFile.BackupPath(filePath), out values, out var backupProblem))
        {
            CopyIn(values);
            Log.Warning($"Preferences file '{filePath}' {primaryState}; loaded the backup of the previous save.");
        }
        else if (problem is not null || backupProblem is not null)
        {
            Log.Warning($"Preferences file '{filePath}' {primaryState} and its backup {backupProblem ?? "is missing"}; starting with empty preferences.");
        }
    }

    public static bool HasKey(string key) => _values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public static string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public static void SetInt(string key, int value) => _values[key] = value;

    public static void SetFloat(string key, float value) => _values[key] = value;

    public static void SetString(string key, string value) => _values[key] = value ?? throw new ArgumentNullException(nameof(value));

    public static void DeleteKey(string key) => _values.Remove(key);

    public static void DeleteAll() => _values.Clear();

    /// <summary>
    /// Writes the store to its file. A failure (a full disk, a read-only folder) is logged as an
    /// error; the values stay in memory and the file on disk keeps its last saved state.
    /// </summary>
    public static void Save()
    {
        if (FilePath is null)
        {
            return;
        }

        try
        {
            DurableFile.Write(FilePath, PreferencesFile.Serialize(_values), keepBackup: _fileIsDamaged);
            _fileIsDamaged = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save preferences to '{FilePath}': {exception.Message}");
        }
    }

    /// <summary>Reads one file; <paramref name="problem"/> is null when it is simply absent.</summary>
    private static bool TryLoad(string path, out Dictionary<string, object> values, out string? problem)
    {
        values = [];
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = null;
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({exception.Message})";
            return false;
        }

        if (PreferencesFile.TryParse(bytes, out values, out var damage))
        {
            problem = null;
            return true;
        }

        problem = $"is damaged: {damage}";
        return false;
    }

    private static void CopyIn(Dictionary<string, object> values)
    {
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    private static void Reset()
    {
        _values.Clear();
        _fileIsDamaged = false;
        FilePath = null;
    }
}
