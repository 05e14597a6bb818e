namespace Vornex;

/// <summary>Where an interstitial is shown; <see cref="InterPlaceTo"/> gives each its placement name.</summary>
public enum InterPlace
{
    LevelBetween = 0,
    LevelFail = 1,
    LevelRestart = 2,
}
