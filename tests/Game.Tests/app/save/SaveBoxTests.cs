/*
 * Checks that the player's progress survives a restart, is refreshed from the store and is brought
 * back into range when the stored values are impossible. Each test gets its own temporary data
 * folder and a host that reads and writes there; Restart replaces the host but keeps the folder,
 * so values can come back only from disk. SaveBoxLoader does the loading and writing, while some
 * tests use Preferences directly to plant or inspect the raw values.
 */
using Engine;
using Vornex;

namespace GameTests.App.Save;

public sealed class SaveBoxTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("mammoth-run-save-").FullName;
    private HeadlessHost _host;

    public SaveBoxTests() => _host = HeadlessHost.Start(dataFolder: _dataFolder);

    public void Dispose()
    {
        // The host goes first, so that the folder is not deleted under a host still using it.
        _host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void A_first_start_gives_the_initial_values()
    {
        var box = SaveBoxLoader.Load();

        Assert.Equal((true, true, 0, 1, 0, 24), Fields(box));
    }

    [Fact]
    public void Written_values_come_back_from_a_fresh_store_after_a_restart_under_six_plain_keys()
    {
        var box = SaveBoxLoader.Load();
        (box.enableSounds, box.enableVibro, box.levelIndex, box.displayLevelIndex, box.coins, box.leadboardPlace) = (false, true, 2, 7, 350, 12);
        SaveBoxLoader.Write(box);

        Restart();

        Assert.Equal((false, true, 2, 7, 350, 12), Fields(SaveBoxLoader.Load(null)));
        // The default of -1 differs from every value written here, so a missing key would be
        // noticed. Switches are stored as 0 and 1.
        Assert.Equal(0, Preferences.GetInt("enableSounds", -1));
        Assert.Equal(1, Preferences.GetInt("enableVibro", -1));
        Assert.Equal(350, Preferences.GetInt("coins", -1));
    }

    [Fact]
    public void A_copy_refreshed_after_another_users_write_sees_that_write()
    {
        var lobbyCopy = SaveBoxLoader.Load();
        var settingsCopy = SaveBoxLoader.Load();
        settingsCopy.enableVibro = false;
        SaveBoxLoader.Write(settingsCopy);

        // Load refills the box it is given and returns that same instance. Without this refresh,
        // writing the older copy would put enableVibro back to true and lose the other user's
        // change.
        var refreshed = SaveBoxLoader.Load(lobbyCopy);
        refreshed.coins += 50;
        SaveBoxLoader.Write(refreshed);

        Assert.Same(lobbyCopy, refreshed);
        Assert.Equal((true, false, 0, 1, 50, 24), Fields(SaveBoxLoader.Load()));
    }

    /// <summary>
    /// With three levels, a levelIndex of 40 becomes 2, the last index, and -4 becomes 0. The
    /// displayed level is at least 1, the place is held to 0 to 999 and coins do not go below 0.
    /// The last row is wholly in range and must give no warning.
    /// </summary>
    [Theory]
    [InlineData(-4, 0, 5000, -40, 0, 1, 999, 0, 4)]
    [InlineData(40, -2, -3, 10, 2, 1, 0, 10, 3)]
    [InlineData(1, 9, 500, 70, 1, 9, 500, 70, 0)]
    public void A_tampered_store_is_brought_back_into_range_and_each_value_is_told_once(int aLevel, int aDisplayed, int aPlace, int aCoins, int aLevelAfter, int aDisplayedAfter, int aPlaceAfter, int aCoinsAfter, int aWarnings)
    {
        using var logged = new LogRecorder();
        var game = new SceneObject("Game");
        game.AddComponent<LevelLoader>();
        // The three levels set the upper bound for levelIndex, so the manager must exist before
        // the box is loaded.
        game.AddComponent<LevelManager>().levelsPreset = new LevelsPreset { levels = [new("A", true), new("B", true), new("C", true)] };
        Preferences.SetInt("levelIndex", aLevel);
        Preferences.SetInt("displayLevelIndex", aDisplayed);
        Preferences.SetInt("leadboardPlace", aPlace);
        Preferences.SetInt("coins", aCoins);

        var box = SaveBoxLoader.Load();
        // Loading again must not repeat the warnings; the count below covers both loads.
        SaveBoxLoader.Load();

        Assert.Equal((aLevelAfter, aDisplayedAfter, aPlaceAfter, aCoinsAfter), (box.levelIndex, box.displayLevelIndex, box.leadboardPlace, box.coins));
        Assert.Equal(aWarnings, logged.WarningLines.Count(line => line.Contains("is out of range", StringComparison.Ordinal)));
        if (aLevel != aLevelAfter)
        {
            Assert.Contains(logged.WarningLines, line => line.Contains($"The stored levelIndex {aLevel} is out of range; {aLevelAfter} is used.", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Coins_stored_as_text_are_told_of_and_left_at_the_boxs_own_value()
    {
        using var logged = new LogRecorder();
        Preferences.SetString("coins", "lots");

        // The box arrives with 30 coins, so a result of 30 shows that unreadable text neither
        // replaces the value nor resets it to 0.
        var box = SaveBoxLoader.Load(new SaveBox { coins = 30 });

        Assert.Equal(30, box.coins);
        Assert.Contains(logged.WarningLines, line => line.Contains("The stored coins is not a number", StringComparison.Ordinal));
    }

    private static (bool, bool, int, int, int, int) Fields(SaveBox aBox) =>
        (aBox.enableSounds, aBox.enableVibro, aBox.levelIndex, aBox.displayLevelIndex, aBox.coins, aBox.leadboardPlace);

    private void Restart()
    {
        _host.Dispose();
        _host = HeadlessHost.Start(dataFolder: _dataFolder);
    }
}
