namespace Vornex;

/// <summary>The placement names of <see cref="RewardPlace"/>, by member value.</summary>
public static class RewardPlaceTo
{
    public static readonly string[] values =
    [
        "reward_lobby_reroll",
        "reward_lobby_epic",
        "reward_debriefing_coins",
        "reward_debriefing_bonus_unlock",
        "reward_fail_skip_level",
    ];

    /// <summary>The placement name; the empty string for a value outside the table.</summary>
    public static string String(RewardPlace aPlace) => (int)aPlace >= 0 && (int)aPlace < values.Length ? values[(int)aPlace] : string.Empty;
}
