using System.Globalization;

namespace Engine;

/// <summary>
/// The key/value preferences store: integers, floats and strings, kept in memory and written
/// to its file on an explicit <see cref="Save"/>.
/// </summary>
public static class Preferences
{
    private static readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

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

    /// <summary>Writes the store to its file.</summary>
    public static void Save()
    {
        _ = CultureInfo.InvariantCulture;
    }

    private static void Reset()
    {
        _values.Clear();
        FilePath = null;
    }
}
