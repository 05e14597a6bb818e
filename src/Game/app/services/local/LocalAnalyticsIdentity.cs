using System.Text.Json;
using Engine;

namespace Vornex;

/// <summary>
/// The installation's device identifier, its session counter and the user properties set so far,
/// kept in <c>analytics/identity.json</c> of the data folder. The first use in a process starts a
/// new session. A damaged file is kept aside, as damaged preferences are, and a fresh identity
/// takes its place, with a warning; a file that cannot be read at all is told of once and the
/// session carries on with an identity in memory, leaving the file alone.
/// </summary>
internal sealed class LocalAnalyticsIdentity
{
    private static readonly JsonSerializerOptions _options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    private Stored? _stored;
    private bool _isInMemory;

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

        var path = LocalAnalyticsFiles.IdentityFile(Application.DataFolder);
        var stored = Read(path) ?? new Stored { DeviceId = Guid.NewGuid().ToString() };
        stored.LastSession++;
        _stored = stored;
        Save(stored);
        return stored;
    }

    private Stored? Read(string aPath)
    {
        // A folder at the name is not the game's to move: the session goes on without the file.
        if (Directory.Exists(aPath))
        {
            _isInMemory = true;
            Log.Warning($"The analytics identity '{aPath}' is a folder, not a file; this session keeps one in memory and leaves the folder as it is.");
            return null;
        }

        if (!File.Exists(aPath))
        {
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(aPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _isInMemory = true;
            Log.Warning($"The analytics identity '{aPath}' cannot be read ({exception.Message}); this session keeps one in memory and leaves the file as it is.");
            return null;
        }

        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(bytes, _options);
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

        KeepAside(aPath);
        return null;
    }

    private static void KeepAside(string aPath)
    {
        try
        {
            var aside = DamagedFiles.KeepAside(aPath);
            Log.Warning($"The analytics identity '{aPath}' is damaged; it is kept aside as '{Path.GetFileName(aside)}' and this installation starts a new one.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The analytics identity '{aPath}' is damaged and cannot be kept aside ({exception.Message}); this installation starts a new one.");
        }
    }

    private void Save(Stored aStored)
    {
        if (_isInMemory)
        {
            return;
        }

        var path = LocalAnalyticsFiles.IdentityFile(Application.DataFolder);
        try
        {
            DurableFile.Replace(path, JsonSerializer.SerializeToUtf8Bytes(aStored, _options));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Told once: the identity lives on in memory for the rest of the session.
            _isInMemory = true;
            Log.Warning($"Cannot save the analytics identity '{path}': {exception.Message}; this session keeps it in memory.");
        }
    }

    private sealed class Stored
    {
        public string DeviceId { get; set; } = "";

        public long LastSession { get; set; }

        public Dictionary<string, string> UserProperties { get; set; } = [];
    }
}
