namespace Robustness.Soak;

/// <summary>Plays one level of a flow from its start screen to the next level's start screen, and says how it ended.</summary>
internal interface ILevelPlay
{
    /// <summary>Waits for the level's start screen, where the soak takes its census.</summary>
    void AwaitStart(SoakPlayer aPlayer);

    /// <summary>Plays the level through to the next one; the outcome in a word or two.</summary>
    string Play(SoakPlayer aPlayer, CoinLedger aLedger);

    /// <summary>The coins the game's store holds, which the ledger must equal.</summary>
    int StoredCoins();
}
