namespace Harness.Reporting;

/// <summary>
/// The harness's own part of docs/PERFORMANCE.md, between two marker lines: rewriting it leaves
/// everything outside the markers, which other commands own, as it was; the part is added at the
/// end the first time.
/// </summary>
internal static class PerformanceDocument
{
    public const string Begin = "<!-- Written by `dotnet run -c Release --project bench/Harness`: edit the harness, not the text below. -->";
    public const string End = "<!-- End of the part written by bench/Harness. -->";

    public static string Replace(string document, string part)
    {
        var block = Begin + "\n" + part.TrimEnd() + "\n" + End;
        var start = document.IndexOf(Begin, StringComparison.Ordinal);
        var end = document.IndexOf(End, StringComparison.Ordinal);
        if (start < 0 || end < start)
        {
            return document.TrimEnd() + "\n\n" + block + "\n";
        }

        return document[..start] + block + document[(end + End.Length)..];
    }
}
