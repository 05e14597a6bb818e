/*
 * Restarts the shell repeatedly over one temporary data folder and compares the level scenes it
 * loads. `Start` drops the running host, opens another on the same folder and steps it until a
 * level is in, so only stored data links one start to the next. Each start has its own seed, so a
 * scene that stays the same points to the stored pick and not to a new draw.
 */
using Content;
using Engine;
using Tessery.Utils;
using Vornex;

namespace GameTests.App.Levels;

/// <summary>The random level in play survives a restart of the game: restarting is no way round a hard level.</summary>
public sealed class RandomPickTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("random-pick-").FullName;
    private HeadlessHost? _host;

    public void Dispose() => _host?.Dispose();

    [Fact]
    public void Past_the_ordered_levels_every_start_loads_the_random_level_drawn_first_until_it_is_completed()
    {
        var first = Start(aSeed: 1, aBefore: static () =>
        {
            // Stored before the shell scene loads, so the first start already finds itself past
            // the ordered levels.
            Preferences.SetInt("levelIndex", 2);
            Preferences.SetInt("displayLevelIndex", 7);
        });
        Assert.Equal(first, Preferences.GetString(LevelSequence.RandomPickKey));

        var later = Enumerable.Range(2, 6).Select(seed => Start(seed)).ToList();
        Assert.All(later, scene => Assert.Equal(first, scene));

        var levels = SceneObject.FindObjectOfType<LevelManager>()!;
        var box = SaveBoxLoader.Load();
        LevelSequence.Advance(box, levels);
        SaveBoxLoader.Write(box);
        Assert.False(Preferences.HasKey(LevelSequence.RandomPickKey));

        // The key is gone, so seed 10 draws anew and seeds 11 to 15 must repeat that scene; a set
        // of one proves it.
        var afterCompletion = Enumerable.Range(10, 6).Select(seed => Start(seed)).ToHashSet();
        Assert.True(afterCompletion.Count == 1, "Once drawn after the completion, the new pick stays too.");
        Assert.Equal(afterCompletion.Single(), Preferences.GetString(LevelSequence.RandomPickKey));
    }

    /// <summary>A fresh start of the shell on the same data folder with a new seed; the scene it loaded.</summary>
    private string Start(int aSeed, Action? aBefore = null)
    {
        _host?.Dispose();
        _host = HeadlessHost.Start(dataFolder: _dataFolder);
        GameContent.Register();
        aBefore?.Invoke();
        // Seeded right before the load, so that a draw made while loading starts from `aSeed`.
        TesRandom.Seed(aSeed);
        SceneManager.LoadScene(ShellScene.Name);
        var levels = SceneObject.FindObjectOfType<LevelManager>()!;
        for (var frame = 0; frame < 120 && !levels.IsLevelLoaded; frame++)
        {
            _host.Step();
        }

        Assert.True(levels.IsLevelLoaded);
        return levels.LastScene;
    }
}
