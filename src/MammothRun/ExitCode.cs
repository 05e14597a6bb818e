namespace MammothRun;

/// <summary>The process exit codes.</summary>
internal static class ExitCode
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int Usage = 2;

    /// <summary>A playback went another way than its recording.</summary>
    public const int ReplayDiffers = 3;
}
