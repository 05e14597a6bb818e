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

        var refreshed = SaveBoxLoader.Load(lobbyCopy);
        refreshed.coins += 50;
        SaveBoxLoader.Write(refreshed);

        Assert.Same(lobbyCopy, refreshed);
        Assert.Equal((true, false, 0, 1, 50, 24), Fields(SaveBoxLoader.Load()));
    }

    [Theory]
    [InlineData(-4, 0, 5000, 0, 1, 999)]
    [InlineData(40, -2, -3, 2, 1, 0)]
    [InlineData(1, 9, 500, 1, 9, 500)]
    public void A_tampered_store_is_brought_back_into_range(int aLevel, int aDisplayed, int aPlace, int aLevelAfter, int aDisplayedAfter, int aPlaceAfter)
    {
        var game = new SceneObject("Game");
        game.AddComponent<LevelLoader>();
        game.AddComponent<LevelManager>().levelsPreset = new LevelsPreset { levels = [new("A", true), new("B", true), new("C", true)] };
        Preferences.SetInt("levelIndex", aLevel);
        Preferences.SetInt("displayLevelIndex", aDisplayed);
        Preferences.SetInt("leadboardPlace", aPlace);

        var box = SaveBoxLoader.Load();

        Assert.Equal((aLevelAfter, aDisplayedAfter, aPlaceAfter), (box.levelIndex, box.displayLevelIndex, box.leadboardPlace));
    }

    private static (bool, bool, int, int, int, int) Fields(SaveBox aBox) =>
        (aBox.enableSounds, aBox.enableVibro, aBox.levelIndex, aBox.displayLevelIndex, aBox.coins, aBox.leadboardPlace);

    private void Restart()
    {
        _host.Dispose();
        _host = HeadlessHost.Start(dataFolder: _dataFolder);
    }
}
