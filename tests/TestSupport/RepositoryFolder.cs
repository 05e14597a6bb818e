namespace TestSupport;

/// <summary>The checked-out repository the tests run from, for tests that read its sources and assets.</summary>
public static class RepositoryFolder
{
    /// <summary>The folder holding the solution file, found upwards from the test's output folder.</summary>
    public static string Root { get; } = Find();

    private static string Find()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "MammothRun.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException($"No MammothRun.slnx above {AppContext.BaseDirectory}.");
    }
}
