/*
 * Checks how LaunchOptionsParser reads the options for remote configuration, test ads and the
 * analytics report. Valid rows are compared with a complete LaunchOptions, and wrong ones must
 * return null options and a telling message.
 */
using Vornex;

namespace MammothRun.Tests;

public sealed class ServiceOptionsParserTests
{
    /// <summary>
    /// A null ad mode means that --ads was not given, which differs from "--ads off". "FAIL" shows
    /// that case is ignored. The last row puts --png before --analytics-report, so the parser can
    /// judge that dependency only once it has read the whole line.
    /// </summary>
    public static TheoryData<string, string?, TestAdMode?, bool, string?> ValidCommandLines => new()
    {
        // command line, remote config, ad mode, analytics report, chart
        { "--remote-config conf/remote.json", "conf/remote.json", null, false, null },
        { "--ads nofill", null, TestAdMode.NoFill, false, null },
        { "--ads=FAIL --remote-config=r.json", "r.json", TestAdMode.Fail, false, null },
        { "--ads off", null, TestAdMode.Off, false, null },
        { "--analytics-report", null, null, true, null },
        { "--png docs/funnel.png --analytics-report", null, null, true, "docs/funnel.png" },
    };

    [Theory]
    [MemberData(nameof(ValidCommandLines))]
    public void The_service_options_are_read(string commandLine, string? remoteConfig, TestAdMode? adMode, bool report, string? chart)
    {
        // Empty entries are kept by this split, so rows must have exactly one space between
        // arguments.
        var (options, error) = LaunchOptionsParser.Parse(commandLine.Split(' '));

        Assert.Null(error);
        Assert.Equal(new LaunchOptions { RemoteConfigPath = remoteConfig, AdMode = adMode, AnalyticsReport = report, ReportChartPath = chart }, options);
    }

    [Theory]
    [InlineData("--ads sometimes", "--ads needs fill, nofill, fail or off, not 'sometimes'")]
    [InlineData("--ads", "--ads needs a value")]
    [InlineData("--remote-config", "--remote-config needs a value")]
    [InlineData("--analytics-report=yes", "--analytics-report takes no value")]
    [InlineData("--analytics-report --png chart.svg", "--png needs a path ending in .png")]
    [InlineData("--png chart.png", "--png only applies with --analytics-report")]
    public void A_wrong_service_option_says_what_is_wrong(string commandLine, string expectedError)
    {
        var (options, error) = LaunchOptionsParser.Parse(commandLine.Split(' '));

        Assert.Null(options);
        Assert.Contains(expectedError, error, StringComparison.Ordinal);
    }
}
