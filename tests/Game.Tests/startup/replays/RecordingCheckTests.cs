/*
 * Records short sessions, spoils either the recording or its level file, and checks what opening
 * or replaying then reports. Every recording comes from a RecordedSession, whose temporary folder
 * also holds the level copy, so disposing of it removes both. The refusal cases stop at
 * SessionPlayback.Open, while the other two tests replay the altered file to its end and look at
 * the player. Each alteration has to come after recording has finished, because it edits the file
 * on disk.
 */
using System.Numerics;
using Content;
using Engine;

namespace GameTests.Startup.Replays;

/// <summary>
/// A recording that cannot play back as it was is refused with a message that says why, one that
/// plays back differently names where, and one cut short by a crash plays as far as it goes.
/// </summary>
public sealed class RecordingCheckTests : IDisposable
{
    private readonly RecordedSession _sessions = new();
    private readonly string _level;

    public RecordingCheckTests()
    {
        // The level is a copy in the fixture's folder, so a test can alter or delete it without
        // touching the shipped file.
        _level = _sessions.NewPath() + ".json";
        File.Copy(Path.Combine(RunnerLevels.Folder, "01-first-steps.json"), _level);
    }

    public static TheoryData<string, ReplayRefusal, string> Alterations => new()
    {
        { "a block damaged", ReplayRefusal.Damaged, "was changed or damaged (its checksum does not match)" },
        { "another simulation version", ReplayRefusal.OtherSimulationVersion, $"was made by simulation version {OtherVersion} (commit " },
        { "the level file changed", ReplayRefusal.ChangedInput, "which has changed since it was recorded" },
        { "the level file gone", ReplayRefusal.ChangedInput, "which is no longer there to read" },
        { "not a recording", ReplayRefusal.Damaged, "it is not a recording of this game" },
    };

    // Another version of as many digits, so the start block keeps its length.
    private static int OtherVersion => SimulationVersion.Current % 10 == 9 ? SimulationVersion.Current - 1 : SimulationVersion.Current + 1;

    public void Dispose() => _sessions.Dispose();

    [Theory]
    [MemberData(nameof(Alterations))]
    public void A_recording_that_cannot_play_back_as_it_was_is_refused_with_its_reason(string alteration, ReplayRefusal refusal, string message)
    {
        var path = RecordARun();
        switch (alteration)
        {
            case "a block damaged":
                RecordingSurgery.Damage(path, 1);
                break;
            case "another simulation version":
                var current = SimulationVersion.Current.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var other = OtherVersion.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // The replacement must report 1, otherwise the recording might still carry the
                // current version and the case would prove nothing.
                Assert.Equal(1, RecordingSurgery.Replace(path, RecordingSurgery.SettingOf(ReplaySettings.Simulation, current), RecordingSurgery.SettingOf(ReplaySettings.Simulation, other)));
                break;
            case "the level file changed":
                // A trailing space leaves the JSON reading the same, yet the recording must still
                // be refused.
                File.AppendAllText(_level, " ");
                break;
            case "the level file gone":
                File.Delete(_level);
                break;
            // "not a recording" lands here, and so would a new alteration that was given no case
            // of its own.
            default:
                File.WriteAllText(path, "MAMMOTHRUN-PREFS 1 0000\n");
                break;
        }

        var read = SessionPlayback.Open(path);

        Assert.Null(read.Recording);
        Assert.Equal(refusal, read.Refusal);
        Assert.Contains(message, read.Problem, StringComparison.Ordinal);
        Assert.Contains(path, read.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_playback_that_goes_another_way_names_the_first_second_and_object_that_differ()
    {
        var path = _sessions.Record(ShellScene.Name, null, static host =>
        {
            SceneManager.LoadScene(ShellScene.Name);
            host.StepSeconds(3f);
        });
        // The seed changes only after recording, so the inputs stay the same and the playback
        // drifts through its random numbers alone.
        RecordingSurgery.ChangeSeed(path, "TesRandom");

        var difference = RecordedSession.Replay(path).FirstDifference;

        // The sample level's gems start their turns at random.
        Assert.NotNull(difference);
        // Frame 60 ends the first second at 60 frames a second, the earliest whole second at which
        // a difference can be named.
        Assert.Matches("^second 1 \\(frame 60\\): object 'Stage/Gem[^']*' in scene 'Sample Meadow' differs$", difference.ToString());
    }

    [Fact]
    public void A_recording_cut_short_by_a_crash_plays_every_whole_second_and_says_it_is_incomplete()
    {
        var path = RecordARun();
        // The whole recording is replayed first, since the cut changes the same file.
        var whole = RecordedSession.Replay(path);
        RecordingSurgery.CutShort(path, 3);

        var cut = RecordedSession.Replay(path);

        Assert.True(whole.Recording.IsComplete);
        Assert.False(cut.Recording.IsComplete);
        Assert.Null(cut.FirstDifference);
        // At most a second and one frame may be lost, and at least one frame must be: 272 whole
        // frames would allow 211 to 271.
        Assert.InRange(cut.FramesPlayed, whole.FramesPlayed - 61, whole.FramesPlayed - 1);
        Assert.Equal(whole.ChecksumsCompared - 1, cut.ChecksumsCompared);
    }

    /// <summary>The copied level played for a few seconds with the stick held to one side.</summary>
    private string RecordARun() => _sessions.Record(RunnerScene.Name, _level, host =>
    {
        LevelFileScene.Register(_level);
        SceneManager.LoadScene(RunnerScene.Name);
        host.StepSeconds(1f);
        var stick = new Vector2(Engine.Screen.Width * 0.5f, Engine.Screen.Height * 0.2f);
        host.Press(stick);
        host.Step();
        host.Drag(stick + new Vector2(30f, 0f));
        host.StepSeconds(3.5f);
        // The lift needs the step after it to reach a frame before Record stops the recorder.
        host.Release(stick);
        host.Step();
    });
}
