namespace Engine;

/// <summary>
/// The key/value preferences store: integers, floats and strings under string keys, kept in
/// memory and written to its file on an explicit <see cref="Save"/>. A value keeps its type: a
/// read with another type's getter returns that getter's default. Saving is durable (see
/// <see cref="DurableFile"/>; the file's layout is described on <see cref="PreferencesFile"/>),
/// and a missing, truncated or damaged file never stops the game: <see cref="Open"/> falls back
/// to the backup of the previous save, then to an empty store, with a warning. Nothing is ever
/// destroyed: a damaged file is kept aside as soon as it is found, and a file written by a newer
/// version of the game is left untouched, the store refusing to save over it. The player is told
/// on screen when the progress could not be read, and once per run of failures when it cannot be
/// saved (<see cref="SaveTrouble"/>).
/// </summary>
public static class Preferences
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "preferences.dat";

    /// <summary>The largest file the store reads or writes, in bytes.</summary>
    public const long MaximumFileSize = 16 * 1024 * 1024;

    private static readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    // Files found damaged by Open, moved aside by the first save that would replace them.
    private static bool _fileIsDamaged;
    private static bool _backupIsDamaged;
    private static bool _fileIsNewer;

    static Preferences() => ProcessState.Register(Reset);

    /// <summary>The file the store saves to; null keeps the store in memory only.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Whether the values changed since they were opened or last saved.</summary>
    public static bool HasUnsavedChanges { get; private set; }

    /// <summary>Why the last save failed (one of <see cref="SaveFailureReason"/>'s); null when it succeeded or none was tried.</summary>
    public static string? SaveTrouble { get; private set; }

    /// <summary>
    /// Loads the store from <paramref name="filePath"/>, which later saves write to. A damaged file
    /// or backup (or a folder in its place) is moved aside at once; when a damaged file leaves no
    /// progress to load the player is told, once, since the next start finds it gone.
    /// </summary>
    public static void Open(string filePath)
    {
        Reset();
        FilePath = filePath;
        var file = PreferencesReading.Read(filePath, MaximumFileSize);
        var backupPath = DurableFile.BackupPath(filePath);
        var backup = PreferencesReading.Read(backupPath, MaximumFileSize);
        _fileIsNewer = file.IsNewerFormat;
        var fileIsDamaged = file.Problem is not null && !file.IsNewerFormat;
        var backupIsDamaged = backup.Problem is not null;
        WarnOnOpening(filePath, file, backupPath, backup);
        _fileIsDamaged = fileIsDamaged && !TryKeepAside(filePath);
        _backupIsDamaged = backupIsDamaged && !TryKeepAside(backupPath);
        if ((file.Values ?? backup.Values) is { } values)
        {
            CopyIn(values);
        }
        else if ((fileIsDamaged && !file.IsFolder) || (backupIsDamaged && !backup.IsFolder))
        {
            ScreenNotice.Show(_fileIsDamaged || _backupIsDamaged ? SaveNotices.ProgressUnreadable : SaveNotices.ProgressKeptAside);
        }
    }

    private static void WarnOnOpening(string filePath, PreferencesReading file, string backupPath, PreferencesReading backup)
    {
        if (file.Values is not null)
        {
            if (backup.Problem is not null)
            {
                Log.Warning($"Preferences backup '{backupPath}' {backup.Problem}; it is kept aside.");
            }

            return;
        }

        var fileState = (file.Problem ?? "is missing") + (file.IsNewerFormat ? ", so it is left untouched and nothing is saved" : "");
        if (backup.Values is not null)
        {
            Log.Warning($"Preferences file '{filePath}' {fileState}; loaded the backup of the previous save.");
        }
        else if (!file.IsMissing || !backup.IsMissing)
        {
            Log.Warning($"Preferences file '{filePath}' {fileState} and its backup {backup.Problem ?? "is missing"}; starting with empty preferences.");
        }
    }

    /// <summary>
    /// Replaces the values with those of <paramref name="fileBytes"/>, a store's file as
    /// <see cref="Snapshot"/> gave it, kept in memory only: saves change no file. False, and the
    /// store left empty, when the bytes are not a whole store.
    /// </summary>
    public static bool OpenInMemory(ReadOnlySpan<byte> fileBytes)
    {
        Reset();
        if (!PreferencesFile.TryParse(fileBytes, out var values, out _))
        {
            return false;
        }

        CopyIn(values);
        return true;
    }

    /// <summary>The values as a store's file would hold them, for <see cref="OpenInMemory"/> to read back.</summary>
    public static byte[] Snapshot() => PreferencesFile.Serialize(_values);

    /// <summary>One hash of every key and value, whatever order they were set in; allocates nothing.</summary>
    internal static uint StateHash()
    {
        var sum = 0u;
        foreach (var (key, value) in _values)
        {
            var hash = HashText(2166136261, key);
            hash = value switch
            {
                int number => StateChecksum.Mix(hash, (uint)number),
                float number => StateChecksum.Mix(hash, BitConverter.SingleToUInt32Bits(number)),
                string text => HashText(hash, text),
                _ => hash,
            };
            sum += hash;
        }

        return sum;
    }

    /// <summary>Whether a value of any type is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// The integer under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or the
    /// value is not an integer.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    /// <summary>
    /// The float under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or the
    /// value is not a float.
    /// </summary>
    public static float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    /// <summary>
    /// The string under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none or the
    /// value is not a string.
    /// </summary>
    public static string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <summary>
    /// Stores an integer under <paramref name="key"/>, replacing a value of any type; kept in memory until
    /// <see cref="Save"/>.
    /// </summary>
    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>
    /// Stores a float under <paramref name="key"/>, replacing a value of any type; kept in memory until
    /// <see cref="Save"/>.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(key, value);

    /// <summary>
    /// Stores a string under <paramref name="key"/>, replacing a value of any type; kept in memory until
    /// <see cref="Save"/>.
    /// </summary>
    public static void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Removes the value under <paramref name="key"/>, if any; the file changes at the next <see cref="Save"/>.</summary>
    public static void DeleteKey(string key) => HasUnsavedChanges |= _values.Remove(key);

    /// <summary>Removes every value; the file changes at the next <see cref="Save"/>.</summary>
    public static void DeleteAll()
    {
        HasUnsavedChanges |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>
    /// Writes the store to its file. A failure (a full disk, a read-only folder, a store too large
    /// to read back, a file of a newer format version) is logged and returned; the values stay in
    /// memory and the file on disk keeps its last saved state.
    /// </summary>
    public static PreferencesSaveResult Save()
    {
        if (FilePath is null)
        {
            return PreferencesSaveResult.Saved;
        }

        if (_fileIsNewer)
        {
            return Fail(LogSeverity.Warning, $"Preferences not saved: '{FilePath}' was written by a newer version of the game and is left untouched.", SaveFailureReason.NewerVersion);
        }

        var bytes = PreferencesFile.Serialize(_values);
        if (bytes.Length > MaximumFileSize)
        {
            return Fail(LogSeverity.Error, $"Preferences not saved: they take {bytes.Length} bytes, more than the {MaximumFileSize} a preferences file may hold.", SaveFailureReason.TooLarge);
        }

        try
        {
            KeepDamagedFilesAside(FilePath);
            DurableFile.Write(FilePath, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Fail(LogSeverity.Error, $"Could not save preferences to '{FilePath}': {exception.Message}", SaveFailureReason.Of(exception));
        }

        HasUnsavedChanges = false;
        SaveTrouble = null;
        return PreferencesSaveResult.Saved;
    }

    // What Open could not move aside goes before the save: the damaged main file must not become the backup.
    private static void KeepDamagedFilesAside(string path)
    {
        if (_backupIsDamaged)
        {
            KeepAside(DurableFile.BackupPath(path));
            _backupIsDamaged = false;
        }

        if (_fileIsDamaged)
        {
            KeepAside(path);
            _fileIsDamaged = false;
        }
    }

    private static bool TryKeepAside(string path)
    {
        try
        {
            KeepAside(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep '{path}' aside ({exception.Message}); the next save tries again before it writes.");
            return false;
        }
    }

    private static void KeepAside(string path)
    {
        if (Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            Log.Info($"Kept '{path}' aside as '{DamagedFiles.KeepAside(path)}'.");
        }
    }

    // The player hears of a failure once; a save that succeeds lets the next failure be told again.
    private static PreferencesSaveResult Fail(LogSeverity severity, string message, string reason)
    {
        if (severity == LogSeverity.Warning)
        {
            Log.Warning(message);
        }
        else
        {
            Log.Error(message);
        }

        if (SaveTrouble is null)
        {
            ScreenNotice.Show(SaveNotices.CannotSave(reason));
        }

        SaveTrouble = reason;
        return new PreferencesSaveResult(message);
    }

    private static void Set(string key, object value)
    {
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    private static void CopyIn(Dictionary<string, object> values)
    {
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    private static uint HashText(uint hash, string text)
    {
        foreach (var character in text)
        {
            hash = StateChecksum.Mix(hash, character);
        }

        return hash;
    }

    private static void Reset()
    {
        _values.Clear();
        _fileIsDamaged = false;
        _backupIsDamaged = false;
        _fileIsNewer = false;
        HasUnsavedChanges = false;
        SaveTrouble = null;
        FilePath = null;
    }
}
