namespace Vornex;

/// <summary>
/// One level of the funnel: how often it was started, completed and failed, how often a failure
/// was skipped through a video, how often a run was restarted or left by quitting the game, and
/// the ads watched while it was played.
/// </summary>
public sealed record FunnelRow(string Level, int Starts, int Completions, int Failures, int Skips, int Restarts, int Quits, int RewardedAds, int Interstitials)
{
    /// <summary>Completions per start, as a percentage; 0 for a level never started.</summary>
    public double CompletionPercent => Starts == 0 ? 0d : 100d * Completions / Starts;
}
