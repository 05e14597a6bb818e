namespace Vornex;

/// <summary>The settings asset "Vornex/StatsSettings": the product-analytics service's account key and debug switch.</summary>
public sealed class StatsSettings
{
    /// <summary>An account credential: never logged, written or shown.</summary>
    public string apiKey = string.Empty;

    public bool debugMode;
}
