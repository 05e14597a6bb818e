using System.Security.Cryptography;
using Engine;
using Vornex;

namespace Content;

/// <summary>
/// What a recording of this game holds beyond the engine's own start (<see cref="ReplaySettings"/>):
/// the scene, the level file and its hash, the ad network's mode and the remote configuration as
/// the session found them; and how to start recording a session with them.
/// </summary>
public static class SessionRecording
{
    /// <summary>The setting naming the start-up scene.</summary>
    public const string Scene = "scene";

    /// <summary>The setting with the full path of the level file played on its own; absent for the game's own levels.</summary>
    public const string LevelFile = "level-file";

    /// <summary>The setting with the level file's path as the command line gave it, which a playback in another copy of the game's folder finds it by.</summary>
    public const string LevelFileAsGiven = "level-file-as-given";

    /// <summary>The setting with the SHA-256 of that level file, in hexadecimal.</summary>
    public const string LevelHash = "level-hash";

    /// <summary>The setting with the test ad network's mode from the command line; empty for its settings asset's.</summary>
    public const string AdMode = "ads";

    /// <summary>The setting with the session's command line, each argument cut to its first 80 characters, for whoever reads the recording.</summary>
    public const string Arguments = "arguments";

    /// <summary>The file holding the remote configuration as it was at start-up; absent when there was none.</summary>
    public const string RemoteConfigFile = "remote-config";

    /// <summary>
    /// Starts recording the session about to play <paramref name="sceneName"/> (with the level of
    /// <paramref name="levelFile"/> when one is given) into <paramref name="path"/>, or into a new
    /// file in the data folder's <c>replays/</c> when it is null. The data folder and the preferences
    /// must be open, and <see cref="LocalServiceOptions"/> set; false when the file cannot be written.
    /// </summary>
    public static bool Start(string? path, string sceneName, string? levelFile, IReadOnlyList<string> arguments)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [Scene] = sceneName,
            [AdMode] = LocalServiceOptions.AdMode?.ToString() ?? "",
            [Arguments] = string.Join(' ', arguments.Select(Shortened)),
        };
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        if (levelFile is not null)
        {
            settings[LevelFile] = Path.GetFullPath(levelFile);
            settings[LevelFileAsGiven] = levelFile;
            settings[LevelHash] = HashOf(levelFile) ?? "";
        }

        var remoteConfig = LocalServiceOptions.ResolveRemoteConfigPath();
        // Read as the game reads it, so that a pipe or a device there cannot stall the start.
        if (File.Exists(remoteConfig))
        {
            files[RemoteConfigFile] = Vornex.RemoteConfigFile.ReadBytes(remoteConfig).Bytes ?? [];
        }

        if (!ReplayRecorder.Start(path ?? ReplayFolder.PrepareNew(Application.DataFolder), settings, files))
        {
            return false;
        }

        Log.Info($"Recording this session to '{ReplayRecorder.FilePath}'.");
        return true;
    }

    // A scripted finger's steps would make the note longer than the rest of the start.
    private static string Shortened(string argument) => argument.Length <= 80 ? argument : $"{argument[..80]}… ({argument.Length} characters)";

    /// <summary>The SHA-256 of the file at <paramref name="path"/>, in hexadecimal; null when it cannot be read.</summary>
    public static string? HashOf(string path)
    {
        try
        {
            return Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
