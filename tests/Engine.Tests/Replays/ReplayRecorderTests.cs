/*
 * Records a scripted session to a file and plays it back in a second headless host. The order is
 * the same in both playback tests: start the recorder, build FollowerScene, run PlayScript and
 * stop; then start the new host, read the file, call PrepareSession, build the scene again and let
 * PlayToEnd pass the recorded frame times to the host's Step. Two further tests measure
 * allocations while recording and check the marks. Preferences, Screen and Time are static, so
 * values of the first session are read before the second host starts.
 */
using System.Numerics;

namespace Engine.Tests.Replays;

/// <summary>The recorder and the player on a small scene of the engine's own: what a frame feeds the engine comes back the same.</summary>
public sealed class ReplayRecorderTests : HeadlessTest
{
    private static readonly Dictionary<string, string> _noSettings = [];
    private static readonly Dictionary<string, byte[]> _noFiles = [];

    private string RecordingPath => Path.Combine(Host.DataFolder, "session" + ReplayFolder.Extension);

    [Fact]
    public void Every_kind_of_input_a_host_feeds_is_played_back_into_the_same_state()
    {
        // Set before the recorder starts, so the value belongs to the state the recording begins
        // with.
        Preferences.SetInt("coins", 7);
        Assert.True(ReplayRecorder.Start(RecordingPath, _noSettings, _noFiles));
        var follower = FollowerScene();
        PlayScript(Host);
        ReplayRecorder.Stop();
        // Taken now because Screen and Time will describe the second host once it has started.
        var recorded = (follower.Transform.LocalPosition, follower.Transform.LocalScale, Screen.Width, Time.UnscaledTimeSinceStart);

        using var replay = HeadlessHost.Start();
        var player = new ReplayPlayer(Recording.Read(RecordingPath).Recording!);
        player.PrepareSession();
        var replayed = FollowerScene();
        player.PlayToEnd(frameTime => replay.Step(frameTime));

        Assert.Equal(recorded, (replayed.Transform.LocalPosition, replayed.Transform.LocalScale, Screen.Width, Time.UnscaledTimeSinceStart));
        Assert.Equal(7, Preferences.GetInt("coins"));
        // Saving during playback must leave no file, so a replay cannot overwrite preferences on
        // disk.
        Preferences.Save();
        Assert.False(File.Exists(Path.Combine(replay.DataFolder, Preferences.FileName)));
        Assert.Null(player.FirstDifference);
        // FirstDifference would also be null if nothing had been compared, so the number of
        // comparisons is checked as well.
        Assert.Equal(5, player.ChecksumsCompared);
    }

    [Fact]
    public void A_state_that_goes_another_way_is_named_by_its_first_differing_object_and_second()
    {
        Assert.True(ReplayRecorder.Start(RecordingPath, _noSettings, _noFiles));
        FollowerScene();
        PlayScript(Host);
        ReplayRecorder.Stop();

        using var replay = HeadlessHost.Start();
        var player = new ReplayPlayer(Recording.Read(RecordingPath).Recording!);
        player.PrepareSession();
        var replayed = FollowerScene();
        var root = replayed.Transform.Parent!;
        // The root is shifted once, in frame 71, and stays shifted. The next comparison that can
        // see it is that of second 2: the script's frame times add up to about 1.995 seconds after
        // 117 frames and 2.011 after 118, hence frame 118 in the message.
        EngineLoop.AddHook(FramePhase.Update, () => root.LocalPosition += Time.FrameCount == 71 ? Vector3.UnitZ : Vector3.Zero);
        player.PlayToEnd(frameTime => replay.Step(frameTime));

        Assert.Equal("second 2 (frame 118): object 'Root' in scene 'Untitled' differs", player.FirstDifference?.ToString());
    }

    [Fact]
    public void Recording_a_frame_and_writing_a_second_allocate_nothing()
    {
        FollowerScene();
        Assert.True(ReplayRecorder.Start(RecordingPath, _noSettings, _noFiles));
        // The script runs first, so that buffers and code paths are warm before the measurement.
        PlayScript(Host);
        var allocated = 0L;
        for (var frame = 0; frame < 240; frame++)
        {
            Host.Drag(new Vector2(frame, 2f * frame));
            Host.PressKey(Key.A);
            // The two recorder calls are measured apart from Drag, PressKey and Step, whose own
            // allocations do not count here. 240 frames of 1/60 make four seconds, enough for
            // several writes.
            var before = GC.GetAllocatedBytesForCurrentThread();
            ReplayRecorder.CaptureFrameInput(1f / 60f);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Host.Step(1f / 60f);
            before = GC.GetAllocatedBytesForCurrentThread();
            ReplayRecorder.Flush();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Marks_pair_up_and_each_says_in_which_frame_it_was_made()
    {
        Assert.True(ReplayRecorder.Start(RecordingPath, _noSettings, _noFiles));
        Host.Step();
        // An end without an open start is dropped, and so is the second start further down,
        // because a run is already open. The two marks left carry the number of frames stepped so
        // far, 1 and 3.
        ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "an end with no start");
        ReplayRecorder.Mark(ReplayMarkKind.AttemptStarted, "Valley");
        Host.StepFrames(2);
        ReplayRecorder.Mark(ReplayMarkKind.AttemptStarted, "a second start of the same run");
        ReplayRecorder.Mark(ReplayMarkKind.AttemptEnded, "won");
        Host.Step();
        ReplayRecorder.Stop();

        Assert.Equal(
            [new ReplayMark(ReplayMarkKind.AttemptStarted, "Valley", 1), new ReplayMark(ReplayMarkKind.AttemptEnded, "won", 3)],
            Recording.Read(RecordingPath).Recording!.Marks);
    }

    /// <summary>A root with a child that follows the first finger and grows while Space is held.</summary>
    private static SceneObject FollowerScene()
    {
        var root = new SceneObject("Root");
        var follower = new SceneObject("Follower", root.Transform);
        follower.AddComponent<Probe>().WhenUpdated = () =>
        {
            if (Engine.Input.TouchCount > 0)
            {
                follower.Transform.LocalPosition = new Vector3(Engine.Input.GetTouch(0).Position, Application.IsPaused ? 1f : 0f);
            }

            // The scale is multiplied in each update, so one lost or repeated frame of input still
            // shows in the final state. A scroll of 2 without Space gives a factor of 1 + 0.2 =
            // 1.2.
            follower.Transform.LocalScale *= (Engine.Input.GetKey(Key.Space) ? 1.01f : 1f) + (Engine.Input.ScrollDelta * 0.1f);
        };
        return follower;
    }

    /// <summary>Three seconds of every kind of input, at uneven frame times.</summary>
    private static void PlayScript(HeadlessHost host)
    {
        host.SetFocused(true);
        for (var frame = 0; frame < 180; frame++)
        {
            // The range at the end catches the frames from 6 to 119 that have no case of their
            // own, so the finger keeps moving between press and release except where another event
            // takes the frame.
            switch (frame)
            {
                case 5: host.Press(new Vector2(10f, 20f)); break;
                case 40: host.PressKey(Key.Space); break;
                case 60: host.SetFocused(false); break;
                case 70: host.SetFocused(true); host.SetScreenSize(600, 900); break;
                case 80: host.ReleaseKey(Key.Space); break;
                case 90: host.Scroll(2f); break;
                case 100: host.Scroll(-0.5f); break;
                case 120: host.Release(new Vector2(300f, 400f)); break;
                case 130: host.SetMinimized(true); break;
                // This touch bypasses the host's pointer calls and ends in a cancel rather than a
                // release, which covers those two kinds of input.
                case 140: host.SetMinimized(false); Engine.Input.QueueTouchDown(3, new Vector2(5f, 5f)); break;
                case 150: Engine.Input.QueueTouchCancel(3); break;
                case > 5 and < 120: host.Drag(new Vector2(10f + frame, 20f + (frame % 7))); break;
            }

            // 60 frames of 1/60 and 120 of 1/58 make about 3.07 seconds, and the mix would reveal
            // a playback that assumed a constant frame time.
            host.Step(frame % 3 == 0 ? 1f / 60f : 1f / 58f);
        }
    }
}
