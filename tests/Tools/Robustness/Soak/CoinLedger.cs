namespace Robustness.Soak;

/// <summary>The coins the soak was granted, as the player saw them offered: 50 for each "no thanks", the roller's multiple for each claim.</summary>
internal sealed class CoinLedger
{
    public int Granted { get; private set; }

    public int NoThanks { get; private set; }

    public int Claims { get; private set; }

    public void GrantNoThanks(int aCoins)
    {
        NoThanks++;
        Granted += aCoins;
    }

    public void GrantClaim(int aCoins)
    {
        Claims++;
        Granted += aCoins;
    }
}
