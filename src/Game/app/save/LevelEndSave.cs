namespace Vornex;

/// <summary>
/// What a level's end stores, in one save the moment the level ends: the leaderboard's new place
/// and, for a won level, the advance to the next level with the level-complete screen's base
/// reward. A kill at any later moment finds place, level and coins agreeing; a watched
/// multiplier adds only its difference when it is paid.
/// </summary>
public sealed record LevelEndSave(SaveBox Before, SaveBox After, int FromPlace, int ToPlace)
{
    /// <summary>Moves the player up by <paramref name="aPlaceRange"/>, advances past the level and pays <paramref name="aReward"/>'s base; stores it all at once.</summary>
    public static LevelEndSave Won(LevelManager aLevels, LevelReward aReward, int aPlaceRange) =>
        Store(aPlaceRange, after =>
        {
            after.coins += aReward.Total;
            LevelSequence.Advance(after, aLevels);
        });

    /// <summary>Moves the player down by <paramref name="aPlaceRange"/> (a negative number) and stores it.</summary>
    public static LevelEndSave Lost(int aPlaceRange) => Store(aPlaceRange, static _ => { });

    private static LevelEndSave Store(int aPlaceRange, Action<SaveBox> aChange)
    {
        var before = SaveBoxLoader.Load();
        var after = SaveBoxLoader.Load();
        var (from, to) = LeadboardController.MovePlace(after, aPlaceRange);
        aChange(after);
        SaveBoxLoader.Write(after);
        return new LevelEndSave(before, after, from, to);
    }
}
