/*
 * Joins path text without touching the disk; the file methods go through Folder, so the journals
 * and the identity share one directory, which their writers create before writing.
 */
namespace Vornex;

/// <summary>Where the local analytics services keep their files: <c>analytics/</c> in the data folder.</summary>
public static class LocalAnalyticsFiles
{
    public const string FolderName = "analytics";
    public const string GameFileName = "game.jsonl";
    public const string ProductFileName = "product.jsonl";
    public const string IdentityFileName = "identity.json";

    public static string Folder(string aDataFolder) => Path.Combine(aDataFolder, FolderName);

    public static string GameFile(string aDataFolder) => Path.Combine(Folder(aDataFolder), GameFileName);

    public static string ProductFile(string aDataFolder) => Path.Combine(Folder(aDataFolder), ProductFileName);

    /// <summary>
    /// Saving writes to this path plus ".tmp" first, then moves that file over it.
    /// </summary>
    public static string IdentityFile(string aDataFolder) => Path.Combine(Folder(aDataFolder), IdentityFileName);
}
