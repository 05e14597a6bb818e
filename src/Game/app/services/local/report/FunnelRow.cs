namespace Vornex;

/// <summary>One level of the funnel: how often it was started, completed and failed, and the ads watched while it was played.</summary>
public sealed record FunnelRow(string Level, int Starts, int Completions, int Failures, int RewardedAds, int Interstitials)
{
    /// <summary>Completions per start, as a percentage; 0 for a level never started.</summary>
    public double CompletionPercent => Starts == 0 ? 0d : 100d * Completions / Starts;
}
