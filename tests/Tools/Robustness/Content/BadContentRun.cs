using System.Numerics;
using Engine;
using Robustness.Monkey;

namespace Robustness.Content;

/// <summary>
/// Starts the game on each case's broken content and checks that a warning or error tells of it,
/// and that the game still plays: the start screen comes, a touch starts a run, and twenty seconds
/// of the monkey's input follow without an exception or a further error.
/// </summary>
internal static class BadContentRun
{
    private const float PlaySeconds = 20f;

    public static BadContentResult Play(BadContentCase aCase, int aSeed)
    {
        var folder = Directory.CreateTempSubdirectory("mammoth-run-content-").FullName;
        try
        {
            using var host = HeadlessHost.Start(dataFolder: folder, strict: false);
            var lines = new List<LogEntry>();
            Log.Logged += lines.Add;

            // Opening the store moves a damaged file aside, so the broken content is made only now
            // that the log is listened to, and the store opened again on it.
            aCase.Prepare?.Invoke(folder);
            Engine.Preferences.Open(Path.Combine(folder, Engine.Preferences.FileName));
            string? notPlaying;
            try
            {
                aCase.Flow.Start(aCase.Replace);
                notPlaying = StartRun(host, aCase) ?? Play(host, lines, aCase.Expected, aSeed);
            }
            catch (Exception exception)
            {
                notPlaying = $"{exception.GetType().Name}: {exception.Message}";
            }

            var message = lines.Where(line => line.Severity != LogSeverity.Info).Select(static line => line.PlainText).FirstOrDefault(text => text.Contains(aCase.Expected, StringComparison.Ordinal));
            return new BadContentResult(aCase, message, notPlaying);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string? StartRun(HeadlessHost aHost, BadContentCase aCase)
    {
        for (var frame = 0; frame < 600 && !aCase.Flow.IsAtStart(); frame++)
        {
            aHost.Step();
        }

        if (!aCase.Flow.IsAtStart())
        {
            return $"the start screen did not come in 10 s: {aCase.Flow.Read()}";
        }

        var stick = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.25f);
        aHost.Press(stick);
        aHost.StepFrames(10);
        aHost.Release(stick);
        aHost.Step();
        return aCase.Flow.IsRunning() ? null : $"a touch on the stick did not start a run: {aCase.Flow.Read()}";
    }

    // The case's own message may come again (a screen reading the broken asset each time it opens); any other error is a fault.
    private static string? Play(HeadlessHost aHost, List<LogEntry> aLines, string aExpected, int aSeed)
    {
        var before = aLines.Count;
        var input = new MonkeyInput(aSeed);
        var first = Time.FrameCount;
        for (var frame = 1; frame <= PlaySeconds * 60f; frame++)
        {
            input.BeforeFrame(aHost, first + frame);
            aHost.Step();
        }

        var errors = aLines.Skip(before).Where(static line => line.Severity == LogSeverity.Error).Select(static line => line.PlainText)
            .Where(text => !text.Contains(aExpected, StringComparison.Ordinal)).ToList();
        return errors.Count == 0 ? null : $"{errors.Count} error(s) while playing, the first: {errors[0]}";
    }
}
