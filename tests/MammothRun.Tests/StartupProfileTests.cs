/*
 * Checks where the record of a start is kept. One test runs the game with its cache home inside a
 * temporary folder and expects a record there; the other passes different cache homes to the
 * folder rule and compares paths, with no process.
 */
using Engine;

namespace MammothRun.Tests;

public sealed class StartupProfileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mammoth-run-profile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Needs a display: continuous integration runs the tests under a virtual one.</summary>
    [Fact]
    public async Task A_start_in_the_window_leaves_its_record_in_the_cache_folder_for_the_next()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        var cache = Path.Combine(_folder, "cache");
        using var game = DotnetProcess.Start(typeof(LaunchOptions).Assembly.Location, ["--benchmark-frames", "2", "--data-dir", Path.Combine(_folder, "data")], new Dictionary<string, string?> { [StartupProfile.CacheHomeVariable] = cache });
        // The error stream is read without being awaited, only so that a full pipe cannot block
        // the game.
        _ = game.StandardError.ReadToEndAsync();
        await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(ExitCode.Success, game.ExitCode);
        // Length throws for a missing file, so this catches an absent record as well as an empty
        // one.
        Assert.True(new FileInfo(Path.Combine(cache, DataFolder.FolderName, StartupProfile.FileName)).Length > 0);
    }

    private static readonly string _home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    // A relative cache home is ignored, as the desktop's convention asks.
    [Theory]
    [InlineData("/var/cache/someone", "/var/cache/someone")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("relative/cache", null)]
    public void The_record_of_a_start_is_kept_in_the_user_s_cache_folder(string? cacheHome, string? expectedRoot)
    {
        // A null expected root means the fallback: "relative/cache" must give the folder under
        // .cache in the user's home.
        Assert.Equal(Path.Combine(expectedRoot ?? Path.Combine(_home, ".cache"), DataFolder.FolderName), StartupProfile.Folder(cacheHome));
    }
}
