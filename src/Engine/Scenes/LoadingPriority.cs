namespace Engine;

/// <summary>How hard background loading may compete with the frame; kept for callers that set it.</summary>
public enum LoadingPriority
{
    /// <summary>Loads may slow down to keep frames smooth.</summary>
    Low = 0,
    /// <summary>Between <see cref="Low"/> and <see cref="Normal"/>.</summary>
    BelowNormal = 1,
    /// <summary>The default balance of loading and frames.</summary>
    Normal = 2,
    /// <summary>Loads may take as much of the frame as they need.</summary>
    High = 4,
}
