using System.Reflection;

namespace Engine;

/// <summary>
/// Which build of the game this is: its version and the commit it was built from, as the build
/// stamps them into the assemblies' informational version ("1.0.0+&lt;commit&gt;"). Every part
/// of the game that names its build (a recording, a bug report, the version text) reads it here.
/// </summary>
public static class BuildIdentity
{
    private static readonly (string Version, string Commit) _identity =
        Parse(typeof(BuildIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>The version number, such as "1.0.0".</summary>
    public static string Version => _identity.Version;

    /// <summary>The commit the build was made from, with "-dirty" when it had uncommitted changes; "unknown" when the build could not tell.</summary>
    public static string Commit => _identity.Commit;

    /// <summary>
    /// Version and commit in one line, as <c>--version</c>, the settings screen and a bug report show them, the commit
    /// cut to its first ten digits as people quote one: "1.0.0 (build 1a2b3c4d5e)".
    /// </summary>
    public static string Description => $"{Version} (build {Abbreviated(Commit)})";

    /// <summary>The first ten digits of a commit, keeping a "-dirty" mark; a shorter text as it stands.</summary>
    internal static string Abbreviated(string commit)
    {
        const int digits = 10;
        var dirty = commit.EndsWith("-dirty", StringComparison.Ordinal);
        var hash = dirty ? commit[..^"-dirty".Length] : commit;
        return hash.Length <= digits ? commit : hash[..digits] + (dirty ? "-dirty" : "");
    }

    /// <summary>Splits an informational version "VERSION+COMMIT" into its parts.</summary>
    internal static (string Version, string Commit) Parse(string? informationalVersion)
    {
        if (string.IsNullOrWhiteSpace(informationalVersion))
        {
            return ("1.0.0", "unknown");
        }

        var plus = informationalVersion.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? (informationalVersion, "unknown") : (informationalVersion[..plus], informationalVersion[(plus + 1)..]);
    }
}
