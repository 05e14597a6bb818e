namespace Engine;

/// <summary>Where the per-user data folder is: an explicit path, else the environment, else the XDG default.</summary>
public static class DataFolder
{
    /// <summary>The environment variable that names the data folder when no path is given.</summary>
    public const string EnvironmentVariable = "MAMMOTH_RUN_DATA_DIR";
    /// <summary>The folder's name under the XDG data folder.</summary>
    public const string FolderName = "mammoth-run";

    /// <summary>
    /// <paramref name="explicitPath"/> when given, else <c>$MAMMOTH_RUN_DATA_DIR</c>, else
    /// <c>$XDG_DATA_HOME/mammoth-run</c>, else <c>~/.local/share/mammoth-run</c>. The folder is not created.
    /// </summary>
    public static string Resolve(string? explicitPath)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath))
        {
            return Path.GetFullPath(explicitPath);
        }

        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", FolderName);
    }
}
