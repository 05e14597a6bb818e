namespace Vornex;

/// <summary>How many coins fly for a reward and what each adds to the cash bar: one coin carries <see cref="Denomination"/>, the last may carry more.</summary>
public readonly record struct CoinBurst(int Count, int LastCarries)
{
    public const int Denomination = 10;

    /// <summary>More coins than this would crowd the screen; the last then carries the rest.</summary>
    public const int MaxCoins = 30;

    /// <summary>One coin for every whole ten; a remainder does not fly.</summary>
    public static CoinBurst Tens(int aReward) => new(Math.Max(0, aReward) / Denomination, Denomination);

    /// <summary>One coin for every ten, at most <see cref="MaxCoins"/>, the last carrying the rest, so that the bar counts exactly <paramref name="aReward"/>.</summary>
    public static CoinBurst Exact(int aReward)
    {
        if (aReward <= 0)
        {
            return new CoinBurst(0, 0);
        }

        var count = Math.Clamp(aReward / Denomination, 1, MaxCoins);
        return new CoinBurst(count, aReward - (Denomination * (count - 1)));
    }

    /// <summary>What the coin that arrives as number <paramref name="aArrived"/> (from 1) adds to the bar.</summary>
    public int Carried(int aArrived) => aArrived == Count ? LastCarries : Denomination;
}
