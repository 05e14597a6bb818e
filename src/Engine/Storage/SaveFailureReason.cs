namespace Engine;

/// <summary>Why a save failed, in the few words a player can act on.</summary>
public static class SaveFailureReason
{
    /// <summary>The reason for a folder that takes no writes.</summary>
    public const string ReadOnly = "the data folder is read-only";

    /// <summary>The reason for a disk (or the player's quota) without room.</summary>
    public const string DiskFull = "the disk is full";

    /// <summary>The reason for any other failure to write.</summary>
    public const string CannotWrite = "the data folder cannot be written to";

    /// <summary>The reason for a store the file cannot hold.</summary>
    public const string TooLarge = "the progress has grown too large to save";

    /// <summary>The reason for a file a newer version of the game wrote, which is never saved over.</summary>
    public const string NewerVersion = "it was saved by a newer version of the game";

    // On POSIX systems an I/O exception's HResult is the errno; on Windows its low word is the system error code.
    private const int ReadOnlyFileSystem = 30;
    private const int NoSpace = 28;
    private const int LinuxQuotaExceeded = 122;
    private const int MacQuotaExceeded = 69;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;

    /// <summary>The reason <paramref name="failure"/>, thrown by a write, stands for.</summary>
    public static string Of(Exception failure) => failure switch
    {
        UnauthorizedAccessException => ReadOnly,
        IOException when OperatingSystem.IsWindows() => (failure.HResult & 0xFFFF) is WindowsDiskFull or WindowsHandleDiskFull ? DiskFull : CannotWrite,
        IOException { HResult: ReadOnlyFileSystem } => ReadOnly,
        IOException { HResult: NoSpace } => DiskFull,
        IOException { HResult: LinuxQuotaExceeded } when OperatingSystem.IsLinux() => DiskFull,
        IOException { HResult: MacQuotaExceeded } when OperatingSystem.IsMacOS() => DiskFull,
        _ => CannotWrite,
    };
}
