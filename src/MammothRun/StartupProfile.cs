using System.Runtime;

namespace MammothRun;

/// <summary>
/// The runtime's record of the methods a start compiles, kept in the user's cache folder: the next
/// start compiles them on other cores ahead of their first call, so that the main thread finds them
/// ready. ReadyToRun leaves the framework's generic code over the game's own types to the JIT, and
/// that is most of what a start compiles.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>The environment variable that names the cache folder, as the desktop's convention has it.</summary>
    public const string CacheHomeVariable = "XDG_CACHE_HOME";

    /// <summary>Starts recording this start, replaying the last one's record if there is one; without a usable cache folder, nothing.</summary>
    public static void Start()
    {
        var folder = Folder(Environment.GetEnvironmentVariable(CacheHomeVariable));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>The game's folder under <paramref name="cacheHome"/> (<c>$XDG_CACHE_HOME</c>) when that is an absolute path, else under <c>~/.cache</c>.</summary>
    public static string Folder(string? cacheHome)
    {
        var cache = !string.IsNullOrWhiteSpace(cacheHome) && Path.IsPathRooted(cacheHome)
            ? cacheHome
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(cache, Engine.DataFolder.FolderName);
    }
}
