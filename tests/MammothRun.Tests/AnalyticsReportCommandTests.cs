/*
 * Runs the analytics report command in process and checks its exit code, what it writes to the two
 * writers and the chart it draws. xUnit makes a new instance for each test, so each one gets a
 * data folder of its own, which Dispose deletes with all that was written there. One test stores
 * events in that folder first, the other leaves it empty.
 */
using Vornex;

namespace MammothRun.Tests;

public sealed class AnalyticsReportCommandTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mammoth-run-report-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_report_prints_the_funnel_and_draws_it_as_a_png()
    {
        Directory.CreateDirectory(LocalAnalyticsFiles.Folder(_folder));
        // The last line breaks off in the middle of its JSON, and the report must still succeed on
        // the whole lines before it: one start and one completion of level 1 give the 100.0
        // expected below.
        File.WriteAllLines(LocalAnalyticsFiles.ProductFile(_folder),
        [
            """{"session":1,"event":"LevelStart","properties":{"level":"1"}}""",
            """{"session":1,"event":"AdRewardShow","properties":{"code":"0","place":"reward_debriefing_coins"}}""",
            """{"session":1,"event":"LevelCompleted","properties":{"level":"1"}}""",
            """{"session":1,"event":"LevelSta""",
        ]);
        var chart = Path.Combine(_folder, "charts", "funnel.png");
        using var output = new StringWriter();
        using var errors = new StringWriter();

        var code = AnalyticsReportCommand.Run(new LaunchOptions { DataDirectory = _folder, AnalyticsReport = true, ReportChartPath = chart }, output, errors);

        Assert.True(code == ExitCode.Success, errors.ToString());
        Assert.Contains("1           1          1       0        0         0      0        100.0             1              0", output.ToString(), StringComparison.Ordinal);
        // These are the first four bytes of the PNG signature, so the check is that an image was
        // written, not what it shows.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(chart)[..4]);
    }

    [Fact]
    public void Without_analytics_the_report_says_so_and_fails()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        var code = AnalyticsReportCommand.Run(new LaunchOptions { DataDirectory = _folder, AnalyticsReport = true }, output, errors);

        Assert.Equal(ExitCode.Failure, code);
        Assert.Contains("There are no analytics to report", errors.ToString(), StringComparison.Ordinal);
    }
}
