/*
 * Plays the level files found in the runner's folder from start to end with RunnerBot: every level
 * to win, and levels that hold a rock a second time to crash. Both theories take their cases from
 * the folder listing, so a level file added there is tested without a change here. xUnit makes a
 * new instance for each case, so each play gets its own host, disposed afterwards.
 */
using Engine;
using LevelBot;

namespace GameTests.Gameplay;

/// <summary>The bot plays every shipped level through the runner's start-up scene, with the stick and taps a player uses.</summary>
public sealed class LevelBotTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public static TheoryData<string> Levels => [.. ShippedLevels().Select(static file => Path.GetFileName(file))];

    public static TheoryData<string> LevelsWithRocks => [.. ShippedLevels().Where(static file => LevelFile.Read(file).Level!.Entries.OfType<RockEntry>().Any()).Select(static file => Path.GetFileName(file))];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_wins_the_level(string file)
    {
        var result = RunnerBot.Play(_host, Path.Combine(RunnerLevels.Folder, file));

        Assert.Equal(BotOutcome.Won, result.Outcome);
        Assert.True(SceneObject.FindObjectOfType<Mamont>()!.IsDead);
        Assert.InRange(result.Seconds, 30f, 60f);
    }

    [Theory]
    [MemberData(nameof(LevelsWithRocks))]
    public void The_bot_loses_when_it_steers_into_a_rock(string file)
    {
        var result = RunnerBot.Play(_host, Path.Combine(RunnerLevels.Folder, file), BotGoal.CrashIntoRock);

        Assert.Equal(BotOutcome.Crashed, result.Outcome);
        // The crash comes before the finish, so no item count was ever taken there; null tells
        // that apart from arriving with 0.
        Assert.Null(result.ItemsAtFinish);
        Assert.True(GameplayRun.IsShown("Defeat Screen"));
        Assert.Equal(Player.RetiredTag, SceneObject.FindObjectOfType<Hero>()!.SceneObject.Tag);
    }

    /// <summary>
    /// GetFiles promises no order, so the ordinal sort keeps the cases in the same order on each
    /// machine.
    /// </summary>
    private static IEnumerable<string> ShippedLevels() =>
        Directory.GetFiles(RunnerLevels.Folder, "*" + LevelFile.Extension).Order(StringComparer.Ordinal);
}
