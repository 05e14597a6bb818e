namespace Robustness.Soak;

/// <summary>Plays one level of a flow from its start screen to the next level's start screen, and says how it ended.</summary>
internal interface ILevelPlay
{
    /// <summary>What the store keeps that the ledger must equal, in a few words.</summary>
    string StoredWhat { get; }

    /// <summary>Waits for the level's start screen and for it to settle, where the soak takes its census.</summary>
    void AwaitStart(SoakPlayer aPlayer);

    /// <summary>Plays the level through to the next one; the outcome in a word or two.</summary>
    string Play(SoakPlayer aPlayer, Ledger aLedger);

    /// <summary>The stored value the ledger must equal.</summary>
    int Stored();
}
