using System.Security.Cryptography;
using Engine;
using Vornex;

namespace MammothRun;

/// <summary>
/// What a recording of this game holds beyond the engine's own start (<see cref="ReplaySettings"/>):
/// the scene, the level file and its hash, the ad network's mode and the remote configuration as
/// the session found them, and how to start a recording of the session with them.
/// </summary>
internal static class SessionRecording
{
    public const string Scene = "scene";
    public const string LevelFile = "level-file";
    public const string LevelHash = "level-hash";
    public const string AdMode = "ads";
    public const string Arguments = "arguments";
    public const string RemoteConfigFile = "remote-config";

    /// <summary>
    /// Starts recording the session that is about to play <paramref name="sceneName"/>, into the
    /// command line's file or a new one in the data folder's <c>replays/</c>; nothing with
    /// <c>--no-record</c>. The data folder must be open.
    /// </summary>
    public static void Start(LaunchOptions options, string sceneName, IReadOnlyList<string> arguments)
    {
        if (options.NoRecord)
        {
            return;
        }

        var settings = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [Scene] = sceneName,
            [AdMode] = options.AdMode?.ToString() ?? "",
            [Arguments] = string.Join(' ', arguments),
        };
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        if (options.LevelFile is { } levelFile)
        {
            settings[LevelFile] = Path.GetFullPath(levelFile);
            settings[LevelHash] = HashOf(ReadOrEmpty(levelFile));
        }

        var remoteConfig = options.RemoteConfigPath ?? Path.Combine(Application.DataFolder, LocalServiceOptions.RemoteConfigFileName);
        if (File.Exists(remoteConfig))
        {
            files[RemoteConfigFile] = ReadOrEmpty(remoteConfig);
        }

        var path = options.RecordPath ?? ReplayFolder.PrepareNew(Application.DataFolder);
        if (ReplayRecorder.Start(path, settings, files))
        {
            Log.Info($"Recording this session to '{ReplayRecorder.FilePath}'.");
        }
    }

    /// <summary>The SHA-256 of a file's bytes, in hexadecimal.</summary>
    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static byte[] ReadOrEmpty(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
