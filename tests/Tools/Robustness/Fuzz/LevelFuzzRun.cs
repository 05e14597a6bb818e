using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Engine;

namespace Robustness.Fuzz;

/// <summary>
/// Spoils each shipped level file many times over with seeded mutations and reads every spoiled
/// text as the game does. A refused one must say, for each fault, its file and line; a taken one
/// is built and run for two seconds in the headless host, its first touch given. A fault is an
/// exception out of the reader or the builder, a refusal without a line, or a case that takes
/// longer than <see cref="Budget"/> (the game would hang or run out of memory on it).
/// </summary>
internal static partial class LevelFuzzRun
{
    private const string FileName = "fuzzed.json";
    private const int RunFrames = 120;

    /// <summary>The longest a case may take to be read, built and run.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromSeconds(20);

    public static LevelFuzzResult Play(int aSeed, int aPerFile)
    {
        var result = new LevelFuzzResult(aSeed, aPerFile);
        var random = new Random(aSeed);
        var files = Directory.GetFiles(RunnerLevels.Folder, "*" + LevelFile.Extension).Order(StringComparer.Ordinal).ToArray();
        result.Files = files.Length;
        foreach (var file in files)
        {
            var text = File.ReadAllText(file);
            for (var i = 0; i < aPerFile; i++)
            {
                var (name, apply) = LevelMutation.All[random.Next(LevelMutation.All.Count)];
                var spoiled = apply(text, random);
                var where = $"{Path.GetFileName(file)}, mutant {i + 1} ({name})";
                if (!Try(result, name, spoiled, where))
                {
                    return result;
                }
            }
        }

        return result;
    }

    /// <summary>Reads, and if taken builds and runs, one spoiled text; false once a case overran the budget (it may still be running).</summary>
    private static bool Try(LevelFuzzResult aResult, string aMutation, string aText, string aWhere)
    {
        var clock = Stopwatch.StartNew();
        var work = Task.Run(() => Read(aText));
        if (!work.Wait(Budget))
        {
            aResult.Faults.Add($"{aWhere}: not done after {Budget.TotalSeconds:0} s");
            return false;
        }

        aResult.Mutants++;
        var (refused, accepted) = aResult.ByMutation.GetValueOrDefault(aMutation);
        switch (work.Result)
        {
            case { Error: { } error }:
                aResult.Faults.Add($"{aWhere}: {error}");
                break;
            case { Refused: true }:
                aResult.Refused++;
                refused++;
                break;
            default:
                aResult.Accepted++;
                accepted++;
                break;
        }

        aResult.ByMutation[aMutation] = (refused, accepted);
        if (clock.Elapsed.TotalSeconds > aResult.SlowestSeconds)
        {
            aResult.SlowestSeconds = clock.Elapsed.TotalSeconds;
            aResult.Slowest = aWhere;
        }

        return true;
    }

    /// <summary>The spoiled text as a file given to <c>--level</c>: read, and if taken, played from the runner's start-up scene.</summary>
    private static (bool Refused, string? Error) Read(string aText)
    {
        var folder = Directory.CreateTempSubdirectory("mammoth-run-fuzz-").FullName;
        try
        {
            var path = Path.Combine(folder, FileName);
            File.WriteAllText(path, aText, new UTF8Encoding(false));
            using var host = HeadlessHost.Start(dataFolder: folder);
            var file = RunnerLevels.RegisterFile(path);
            if (file.Level is not { } level)
            {
                var unplaced = file.Errors.FirstOrDefault(static error => !FaultLine().IsMatch(error));
                return (true, unplaced is null ? null : $"a refusal without its line: {Short(unplaced)}");
            }

            Run(host, level);
            return (false, null);
        }
        catch (Exception exception)
        {
            return (false, $"{exception.GetType().Name}: {Short(exception.Message)}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Run(HeadlessHost host, LevelData aLevel)
    {
        RunnerScene.Register([aLevel]);
        SceneManager.LoadScene(RunnerScene.Name);
        host.StepFrames(30);
        host.Press(new System.Numerics.Vector2(Screen.Width * 0.5f, Screen.Height * 0.2f));
        host.StepFrames(RunFrames);
        host.Release(new System.Numerics.Vector2(Screen.Width * 0.5f, Screen.Height * 0.2f));
    }

    private static string Short(string aText) => aText.Length <= 200 ? aText : $"{aText[..200]}…";

    // A file cut to nothing is refused unread, as an empty file, which has no line to name.
    [GeneratedRegex(@"^fuzzed\.json(, line \d+|: empty, or not a regular file)")]
    private static partial Regex FaultLine();
}
