/*
 * Runs RunnerBot on the level files with different goals and paces, and checks both its result and
 * the scene left behind. The scene checks need the host still alive, so it is disposed only after
 * the test. ShippedLevels supplies the theory data here and the level order for FightRampTests.
 */
using System.Globalization;
using Engine;
using LevelBot;

namespace LevelBotTests;

/// <summary>The bot plays every shipped level through the runner's start-up scene, with the stick and taps a player uses.</summary>
public sealed class LevelBotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every level starts on a fresh host.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public static TheoryData<string> Levels => [.. ShippedLevels().Select(static file => Path.GetFileName(file))];

    /// <summary>
    /// A level without rocks offers nothing to crash into, so it is left out.
    /// </summary>
    public static TheoryData<string> LevelsWithRocks => [.. ShippedLevels().Where(static file => LevelFile.Read(file).Level!.Entries.OfType<RockEntry>().Any()).Select(static file => Path.GetFileName(file))];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_wins_the_level(string file)
    {
        var result = RunnerBot.Play(_host, Path.Combine(RunnerLevels.Folder, file));

        Assert.Equal(BotOutcome.Won, result.Outcome);
        Assert.True(SceneObject.FindObjectOfType<Mamont>()!.IsDead);
        Assert.InRange(result.Seconds, 30f, 65f);
    }

    // A player who taps once a second, spear ready or not, brings the mammoth down on the first
    // five levels and is outrun from the sixth on.
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_tapping_once_a_second_wins_the_first_five_levels_only(string file)
    {
        var result = RunnerBot.Play(_host, Path.Combine(RunnerLevels.Folder, file), pace: FightPace.OnceASecond);

        // The level's number is the first two characters of its file name: "03-dusk-ford.json"
        // gives 3 and expects a win, while a name starting with "06" expects Outrun.
        var expected = int.Parse(file[..2], CultureInfo.InvariantCulture) <= 5 ? BotOutcome.Won : BotOutcome.Outrun;
        Assert.Equal(expected, result.Outcome);
        Assert.Equal(expected == BotOutcome.Won, SceneObject.FindObjectOfType<Mamont>()!.IsDead);
        Assert.Equal(expected == BotOutcome.Outrun, IsShown("Defeat Screen"));
    }

    [Theory]
    [MemberData(nameof(LevelsWithRocks))]
    public void The_bot_loses_when_it_steers_into_a_rock(string file)
    {
        var result = RunnerBot.Play(_host, Path.Combine(RunnerLevels.Folder, file), BotGoal.CrashIntoRock);

        Assert.Equal(BotOutcome.Crashed, result.Outcome);
        // The item count is null, not zero, when the hero never reaches the finish line.
        Assert.Null(result.ItemsAtFinish);
        Assert.True(IsShown("Defeat Screen"));
        Assert.Equal(Player.RetiredTag, SceneObject.FindObjectOfType<Hero>()!.SceneObject.Tag);
    }

    [Fact]
    public void A_mammoth_too_fast_and_too_tough_to_stop_beats_the_bot()
    {
        var path = Path.Combine(_host.DataFolder, "stampede.json");
        File.WriteAllText(path, """
            {
              "scene": "Stampede",
              "trackLength": 90,
              "entries": [ { "kind": "wood", "z": 10, "count": 6 }, { "kind": "bridge", "z": 25, "blocks": 5 } ],
              "finish": { "z": 50 },
              "mammoth": { "distance": 12, "speed": 9, "health": 30 }
            }
            """);

        var result = RunnerBot.Play(_host, path);

        Assert.Equal(BotOutcome.Outrun, result.Outcome);
        // Six wood are picked up and the five-block bridge uses five, which leaves one at the
        // finish.
        Assert.Equal(1, result.ItemsAtFinish);
        Assert.True(IsShown("Defeat Screen"));
    }

    private static bool IsShown(string name)
    {
        // Inactive objects are searched too, so a hidden screen gives false; First throws if no
        // object has the name.
        var all = new List<Transform>();
        SceneObject.FindObjectsOfType(all, includeInactive: true);
        return all.First(t => t.Name == name).SceneObject.ActiveInHierarchy;
    }

    /// <summary>
    /// Ordinal order follows the two-digit prefixes, and FightRampTests relies on it to compare
    /// neighbouring levels.
    /// </summary>
    internal static IEnumerable<string> ShippedLevels() =>
        Directory.GetFiles(RunnerLevels.Folder, "*" + LevelFile.Extension).Order(StringComparer.Ordinal);
}
