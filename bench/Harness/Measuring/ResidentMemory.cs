using System.Globalization;

namespace Harness.Measuring;

/// <summary>
/// A process's resident set from /proc, in bytes: in all, the part mapped from files (libraries),
/// and the part of that held by the software renderer's libraries (LLVM, Mesa's drivers); and the
/// memory its garbage collector had committed, when the process said.
/// </summary>
internal sealed record ResidentMemory(long Total, long FromFiles, long Renderer, long? Managed = null)
{
    private static readonly string[] _rendererLibraries = ["libLLVM", "_dri.so", "libgallium"];

    /// <summary>The process's resident set now; null once it has gone.</summary>
    public static ResidentMemory? Read(int processId)
    {
        try
        {
            var status = File.ReadAllLines($"/proc/{processId}/status");
            return new ResidentMemory(Field(status, "VmRSS:"), Field(status, "RssFile:"), RendererBytes(File.ReadLines($"/proc/{processId}/smaps")));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static ResidentMemory? OfThisProcess() => Read(Environment.ProcessId) is { } memory ? memory with { Managed = GC.GetGCMemoryInfo().TotalCommittedBytes } : null;

    private static long Field(string[] status, string name) =>
        status.FirstOrDefault(l => l.StartsWith(name, StringComparison.Ordinal)) is { } line ? Kilobytes(line) : 0;

    // A mapping's header line names its file; its "Rss:" line follows among its fields.
    private static long RendererBytes(IEnumerable<string> smaps)
    {
        var inRenderer = false;
        long total = 0;
        foreach (var line in smaps)
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                inRenderer = _rendererLibraries.Any(line.Contains);
            }
            else if (inRenderer && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                total += Kilobytes(line);
            }
        }

        return total;
    }

    private static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
}
