/*
 * Starts the game's assembly as a separate process for each row of Levels and compares the exit
 * status and the printed text with that row. A row that holds level text is first written to a
 * temporary folder that Dispose deletes; a row that holds a file name is looked up among the
 * shipped levels.
 */
namespace MammothRun.Tests;

/// <summary><c>--bot FILE</c> run as the game's own process: the bot's verdict on a level and the exit status that goes with it.</summary>
public sealed class BotCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mammoth-run-bot-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Each row: a level (a shipped file's name, or the text of one), the exit status and what the verdict says.
    public static TheoryData<string, int, string> Levels => new()
    {
        { "03-dusk-ford.json", ExitCode.Success, "Dusk Ford: won in " },
        {
            """{ "scene": "Walled", "trackLength": 120, "entries": [ { "kind": "wood", "z": 10, "count": 3 }, { "kind": "rock", "z": 40, "x": -1.6 }, { "kind": "rock", "z": 40 }, { "kind": "rock", "z": 40, "x": 1.6 } ], "finish": { "z": 100 }, "mammoth": {} }""",
            ExitCode.Failure, "Walled: cannot win: there is no way through"
        },
        {
            """{ "scene": "Strong", "trackLength": 120, "entries": [ { "kind": "wood", "z": 10, "count": 3 } ], "finish": { "z": 60 }, "mammoth": { "distance": 8, "speed": 30, "health": 100 } }""",
            ExitCode.Failure, "Strong: cannot win: the mammoth reached the finish before it fell"
        },
        { """{ "scene": "Broken", "trackLength": 120, "finish": { "z": 300 }, "mammoth": {} }""", ExitCode.Usage, "level.json, line 1: " },
    };

    /// <summary>
    /// Walled has rocks side by side at z 40, at -1.6, the default x and 1.6; Broken puts its
    /// finish at 300 on a track of 120, so it ends as a usage error and not as a lost level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public async Task The_bot_says_how_it_won_or_why_it_cannot_and_exits_accordingly(string level, int exitCode, string verdict)
    {
        // The ending tells the two kinds of row apart, since level text ends in a brace.
        var path = level.EndsWith(".json", StringComparison.Ordinal) ? Path.Combine(RunnerLevels.Folder, level) : Path.Combine(_folder, "level.json");
        if (!level.EndsWith(".json", StringComparison.Ordinal))
        {
            File.WriteAllText(path, level);
        }

        using var game = DotnetProcess.Start(typeof(LaunchOptions).Assembly.Location, ["--bot", path], new Dictionary<string, string?> { ["DISPLAY"] = null });
        // Both streams are read while the game runs; waiting for the exit first could hang once a
        // pipe is full and the game blocks on writing.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        // A game that is still running after 120 seconds fails the test by cancelling the wait.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        await game.WaitForExitAsync(timeout.Token);
        var said = await output + await errors;

        Assert.True(game.ExitCode == exitCode, said);
        Assert.Contains(verdict, said, StringComparison.Ordinal);
    }
}
