using System.Globalization;

namespace Vornex;

/// <summary>
/// What a level-complete screen pays before the multiplier: the base for the level and what the
/// run earned on its way (the building sites' bonuses and the items left on the cart at the finish).
/// </summary>
public readonly record struct LevelReward(int Base, int Sites, int Items)
{
    /// <summary>The level-complete screen's base: what a level pays when the run earned nothing on its way.</summary>
    public const int DefaultBase = 50;

    /// <summary>Coins for each item left on the cart at the finish.</summary>
    public const int CoinsPerItem = 2;

    /// <summary>The base alone: the shell's own levels earn nothing on the way.</summary>
    public static LevelReward Standard => new(DefaultBase, 0, 0);

    /// <summary>What a runner level pays: the base, the sites' bonuses and <paramref name="aItemsLeft"/> items at <see cref="CoinsPerItem"/> each.</summary>
    public static LevelReward ForRun(int aSiteBonus, int aItemsLeft) => new(DefaultBase, Math.Max(0, aSiteBonus), CoinsPerItem * Math.Max(0, aItemsLeft));

    public int Total => Base + Sites + Items;

    /// <summary>The sum shown under the reward, such as "50 + 30 sites + 8 cart"; empty when there is only the base.</summary>
    public string Breakdown => Sites == 0 && Items == 0
        ? string.Empty
        : string.Create(CultureInfo.InvariantCulture, $"{Base} level + {Sites} sites + {Items} cart");

    /// <summary>The reward multiplied by the roller's <paramref name="aFactor"/>, to the nearest coin with halves rounded up: 1.25 × 50 pays 63.</summary>
    public int Multiplied(float aFactor) => (int)MathF.Round(aFactor * Total, MidpointRounding.AwayFromZero);
}
