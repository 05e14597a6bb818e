/*
 * Records whole attempts, replays each file in a fresh headless run and expects no differing
 * checksum. The runner attempts are played by the bot, the shell attempts by ShellFingers, and
 * both act through the host's input, which is what the recording holds. Each test then compares
 * the recording's marks in order, so an extra or missing attempt fails it too.
 */
using System.Numerics;
using Content;
using Engine;
using LevelBot;

namespace GameTests.Startup.Replays;

/// <summary>
/// A recorded session, played back headless from its recording alone, goes exactly as it went:
/// every checksum matches, and the attempts are marked where they began and ended.
/// </summary>
public sealed class SessionReplayTests : IDisposable
{
    private static readonly string _duskFord = Path.Combine(RunnerLevels.Folder, "03-dusk-ford.json");
    private readonly RecordedSession _sessions = new();

    public void Dispose() => _sessions.Dispose();

    public static TheoryData<BotGoal, BotOutcome, string> Runs => new()
    {
        { BotGoal.Win, BotOutcome.Won, "won" },
        { BotGoal.CrashIntoRock, BotOutcome.Crashed, "lost: hit a rock" },
    };

    private static PlayerMovement ShellRunner => SceneObject.FindObjectOfType<PlayerMovement>()!;

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_runner_attempt_played_by_the_bot_replays_to_the_same_checksums(BotGoal goal, BotOutcome outcome, string ending)
    {
        var path = _sessions.Record(RunnerScene.Name, _duskFord, host =>
        {
            // The outcome is asserted while recording, so a bot that ends another way fails here
            // and not as a puzzling mark later.
            Assert.Equal(outcome, RunnerBot.Play(host, _duskFord, goal).Outcome);
            host.StepSeconds(1.5f);
        });

        var player = RecordedSession.Replay(path);

        Assert.Null(player.FirstDifference);
        Assert.True(player.IsFinished);
        // About one checksum is compared for each second played, with room for two more: 20.4
        // seconds allow 20 to 22.
        Assert.InRange(player.ChecksumsCompared, (int)player.SecondsPlayed, (int)player.SecondsPlayed + 2);
        Assert.Equal(
            [(ReplayMarkKind.AttemptStarted, "Dusk Ford"), (ReplayMarkKind.AttemptEnded, ending)],
            player.Recording.Marks.Select(static mark => (mark.Kind, mark.Text)));
    }

    [Fact]
    public void A_shell_attempt_paused_with_escape_and_by_the_window_losing_its_focus_replays_to_the_same_checksums()
    {
        var path = _sessions.Record(ShellScene.Name, null, static host =>
        {
            var fingers = new ShellFingers(host);
            host.SetFocused(true);
            fingers.OpenLobby();
            fingers.Touch();
            fingers.Steer(new Vector2(1f, 0f), static () => ShellRunner.Transform.Position.X >= 1f);
            fingers.Lift();
            host.TapKey(Key.Escape);
            host.StepSeconds(1.5f);
            host.TapKey(Key.Escape);
            host.StepSeconds(1f);
            host.SetFocused(false);
            host.StepSeconds(1f);
            host.SetFocused(true);
            host.StepSeconds(0.5f);
            // The run is resumed by Escape after the focus has come back, and the steering below
            // would stall if the runner stayed paused.
            host.TapKey(Key.Escape);
            host.StepSeconds(1f);
            fingers.Touch();
            fingers.Steer(new Vector2(0f, 1f), static () => ShellRunner.Transform.Position.Z >= 4f);
        });

        var player = RecordedSession.Replay(path);

        Assert.Null(player.FirstDifference);
        Assert.True(player.ChecksumsCompared >= 5);
        // Single also proves that pausing starts no second attempt and that a session stopped in
        // mid-run has no end mark.
        Assert.Equal((ReplayMarkKind.AttemptStarted, "level 1"), player.Recording.Marks.Select(static mark => (mark.Kind, mark.Text)).Single());
    }

    [Fact]
    public void A_lost_shell_level_skipped_through_a_rewarded_ad_replays_to_the_same_checksums()
    {
        var path = _sessions.Record(ShellScene.Name, null, static host =>
        {
            var fingers = new ShellFingers(host);
            fingers.OpenLobby();
            fingers.Touch();
            // This lifts the finger itself once the run is lost, so no Lift follows.
            fingers.LoseOnTheSpikes();
            fingers.SkipWithAnAd();
        });

        var player = RecordedSession.Replay(path);

        Assert.Null(player.FirstDifference);
        Assert.True(player.ChecksumsCompared >= 15);
        // The session stops in the next level's lobby, before a touch starts a run, so only level
        // 1 has marks.
        Assert.Equal(
            [(ReplayMarkKind.AttemptStarted, "level 1"), (ReplayMarkKind.AttemptEnded, "lost")],
            player.Recording.Marks.Select(static mark => (mark.Kind, mark.Text)));
    }
}
