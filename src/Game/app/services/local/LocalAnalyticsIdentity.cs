using System.Text.Json;
using Engine;

namespace Vornex;

/// <summary>
/// The installation's device identifier, its session counter and the user properties set so far,
/// kept in <c>analytics/identity.json</c> of the data folder. The first use in a process starts a
/// new session. A damaged file is replaced by a fresh identity, with a warning.
/// </summary>
internal sealed class LocalAnalyticsIdentity
{
    private static readonly JsonSerializerOptions _options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    private Stored? _stored;

    public string DeviceId => Load().DeviceId;

    public long SessionId => Load().LastSession;

    /// <summary>Records <paramref name="aValue"/> for <paramref name="aKey"/> unless it has a value; true when it was set now.</summary>
    public bool SetOnce(string aKey, string aValue)
    {
        var stored = Load();
        if (!stored.UserProperties.TryAdd(aKey, aValue))
        {
            return false;
        }

        Save(stored);
        return true;
    }

    private Stored Load()
    {
        if (_stored is not null)
        {
            return _stored;
        }

        var stored = Read(LocalAnalyticsFiles.IdentityFile(Application.DataFolder)) ?? new Stored { DeviceId = Guid.NewGuid().ToString() };
        stored.LastSession++;
        Save(stored);
        return _stored = stored;
    }

    private static Stored? Read(string aPath)
    {
        if (!File.Exists(aPath))
        {
            return null;
        }

        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllBytes(aPath), _options);
            if (stored is { DeviceId.Length: > 0 })
            {
                stored.UserProperties ??= [];
                return stored;
            }
        }
        catch (JsonException)
        {
            // Falls through to the warning below, as a file without a device does.
        }

        Log.Warning($"The analytics identity '{aPath}' is damaged; this installation starts a new one.");
        return null;
    }

    private static void Save(Stored aStored)
    {
        var path = LocalAnalyticsFiles.IdentityFile(Application.DataFolder);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(aStored, _options));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot save the analytics identity '{path}': {exception.Message}");
        }
    }

    private sealed class Stored
    {
        public string DeviceId { get; set; } = "";

        public long LastSession { get; set; }

        public Dictionary<string, string> UserProperties { get; set; } = [];
    }
}
