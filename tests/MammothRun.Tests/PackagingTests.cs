/*
 * Holds packaged and printed things to what the code yields now: the committed icon files against
 * freshly drawn pixels, and the version line against the settings screen's text. The icon test
 * reads from the source tree, which it finds by climbing from the test binaries, so it needs a
 * build output folder inside the repository.
 */
using Content;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MammothRun.Tests;

public sealed class PackagingTests
{
    public static TheoryData<int> IconSizes => [.. GameIcon.Sizes];

    [Theory]
    [MemberData(nameof(IconSizes))]
    public unsafe void The_committed_icon_files_are_the_games_icon_as_it_is_drawn_now(int size)
    {
        var path = Path.Combine(RepositoryRoot(), "packaging", "icons", $"mammoth-run-{size}.png");
        var image = LoadImage(path);
        try
        {
            Assert.Equal((size, size, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
            // Four bytes a pixel, so a side of 16 would span 1024 bytes. The size and format check
            // has to come first, or the span could reach past the native buffer; UnloadImage frees
            // that buffer, so the span must not outlive the try block.
            var committed = new ReadOnlySpan<byte>(image.Data, size * size * 4);
            Assert.True(committed.SequenceEqual(GameIcon.Pixels(size)), $"{path} is out of date: dotnet run --project tools/IconWriter -- packaging/icons");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    [Fact]
    public async Task Version_prints_the_same_version_and_commit_as_the_settings_screen()
    {
        using var game = TestSupport.DotnetProcess.Start(typeof(LaunchOptions).Assembly.Location, ["--version"]);
        var output = await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(ExitCode.Success, game.ExitCode);
        Assert.Equal("Mammoth Run " + Vornex.SettingsController.VersionText()["Ver ".Length..], output.Trim());
        Assert.Matches(@"^Mammoth Run \d+\.\d+\.\d+ \(build [0-9a-f]{7,}(-dirty)?\)$", output.Trim());
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Past the root Parent is null, which ends the loop and leads to the exception below.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "MammothRun.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The tests do not run inside the repository.");
    }
}
