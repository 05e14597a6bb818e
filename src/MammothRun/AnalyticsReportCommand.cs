/*
 * Prints a funnel table built from the data folder's analytics and, when a chart path was given,
 * saves the same report as a PNG. The table is written before the chart is tried, so a failed
 * chart still leaves it printed.
 */
using Engine;
using Vornex;

namespace MammothRun;

/// <summary><c>--analytics-report</c>: prints the level funnel of the data folder's local analytics, and with <c>--png</c> draws it.</summary>
internal static class AnalyticsReportCommand
{
    public static int Run(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        var file = LocalAnalyticsFiles.ProductFile(dataFolder);
        if (!File.Exists(file))
        {
            errors.WriteLine($"There are no analytics to report: '{file}' does not exist.");
            return ExitCode.Failure;
        }

        var report = FunnelReport.FromDataFolder(dataFolder);
        output.Write(FunnelTable.Format(report));
        // Damaged lines are only reported; they do not change the exit code.
        if (report.SkippedLines > 0)
        {
            errors.WriteLine($"{report.SkippedLines} damaged line(s) left out; each is named in a warning above.");
        }

        if (options.ReportChartPath is not { } chart)
        {
            return ExitCode.Success;
        }

        try
        {
            // GetFullPath gives a bare name such as funnel.png a folder; without it
            // CreateDirectory would get an empty path and throw an exception not caught below.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(chart))!);
            FunnelChart.Save(report, chart);
            output.WriteLine($"Chart: {chart}");
            return ExitCode.Success;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"The chart could not be written to '{chart}': {exception.Message}");
            return ExitCode.Failure;
        }
    }
}
