namespace Vornex;

/// <summary>Where a rewarded video is offered; <see cref="RewardPlaceTo"/> gives each its placement name.</summary>
public enum RewardPlace
{
    LobbyReroll = 0,
    LobbyEpic = 1,
    DebriefingCoins = 2,
    DebriefingBonusUnlock = 3,
    FailSkipLevel = 4,
}
