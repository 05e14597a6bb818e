/*
 * Checks HeadlessHost together with the engine loop it drives: resetting process-wide state,
 * posted work, phase hooks, stepping, taps and strict error handling. Two tests start a second
 * host while the first is in place, to show that starting is enough to clear what came before. The
 * others step the inherited Host and compare call lists, frame counts or recorded log entries.
 * Tests that provoke an error in a frame announce its text with ExpectError, since a strict host
 * otherwise throws from Step.
 */
using System.Numerics;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests : HeadlessTest
{
    [Fact]
    public void Starting_a_host_returns_every_process_wide_state_to_its_start()
    {
        // From here to the posted work, a wide range of static state is changed on purpose, so
        // that the assertions after the new start have something to find if a reset is missed.
        SceneCatalogue.Register("Level", _ => new SceneObject("Stage"));
        SceneManager.LoadScene("Level");
        Engine.Resources.RegisterText("Notes/Readme", "text");
        new SceneObject("camera").AddComponent<Camera>();
        Application.TargetFrameRate = 60;
        Application.VSyncEnabled = false;
        RenderSettings.FogEnabled = false;
        var hookRuns = 0;
        EngineLoop.AddHook(FramePhase.Update, () => hookRuns++);
        Host.StepFrames(3);
        // This would log an error if it ran, so the empty error list at the end shows that the new
        // start discarded it.
        MainThread.Post(() => throw new InvalidOperationException("left over from the last run"));

        using var fresh = HeadlessHost.Start();
        var log = new LogRecorder();
        fresh.Step();

        Assert.Empty(SceneCatalogue.Names);
        Assert.Equal(["Untitled"], SceneManager.LoadedScenes.Select(scene => scene.Name));
        Assert.Empty(SceneManager.ActiveScene.RootObjects);
        Assert.Null(SceneObject.Find("Stage"));
        Assert.Null(Engine.Resources.LoadText("Notes/Readme"));
        Assert.Null(Camera.Main);
        Assert.Equal((-1, true, true), (Application.TargetFrameRate, Application.VSyncEnabled, RenderSettings.FogEnabled));
        Assert.Equal(fresh.DataFolder, Application.DataFolder);
        Assert.True(Directory.Exists(fresh.DataFolder));
        // The hook ran in the three frames of the first host and not in the frame of the second,
        // so hooks are dropped too.
        Assert.Equal(3, hookRuns);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_behaviour_left_over_from_an_earlier_run_cannot_disturb_the_next_one()
    {
        var stale = new SceneObject("stale").AddComponent<Probe>();
        Host.Step();

        using var fresh = HeadlessHost.Start();
        new SceneObject("current").AddComponent<Probe>();
        // Changes a component whose scene is already gone. The next frame must still update the
        // current object.
        stale.Enabled = false;
        fresh.Step();

        Assert.Contains("current.Update", Probe.Journal);
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_at_the_start_of_the_next_frame()
    {
        Host.ExpectError("posted work failed");
        var log = new LogRecorder();
        // -1 means not run yet. Frames count from 0, so 0 would be a real result.
        var ranInFrame = -1;
        await Task.Run(() =>
        {
            MainThread.Post(() => ranInFrame = Time.FrameCount);
            MainThread.Post(() => throw new InvalidOperationException("posted work failed"));
        });
        Assert.Equal(-1, ranInFrame);

        Host.Step();

        Assert.Equal(0, ranInFrame);
        // The failing item is logged as one error, and the frame still completes.
        Assert.Single(log.Errors, entry => entry.Message.Contains("posted work failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Hooks_run_in_their_phases_by_order_and_a_failing_one_does_not_stop_the_frame()
    {
        Host.ExpectError("hook failed");
        var log = new LogRecorder();
        var calls = new List<string>();
        var probe = new SceneObject("p").AddComponent<Probe>();
        // The behaviour writes to the same list as the hooks, which shows that behaviours update
        // before the Update hooks.
        probe.WhenUpdated = () => calls.Add("update");
        (FramePhase Phase, int Order, Action Hook)[] hooks =
        [
            (FramePhase.EndOfFrame, 0, () => calls.Add("end")),
            (FramePhase.Update, 5, () => calls.Add("update hook 5")),
            (FramePhase.Update, -5, () => throw new InvalidOperationException("hook failed")),
            (FramePhase.Update, 0, () => calls.Add("update hook 0")),
            (FramePhase.Input, 0, () => calls.Add($"input {Engine.Input.PointerPressed}")),
            (FramePhase.LateUpdate, 0, () => calls.Add("late")),
        ];
        // The hooks are registered in neither phase nor number order, so the expected list can
        // come from sorting alone. Within Update, -5 fails first, and 0 and 5 still follow.
        foreach (var (phase, order, hook) in hooks)
        {
            EngineLoop.AddHook(phase, hook, order);
        }

        try
        {
            Host.Press(new Vector2(5, 5));
            Host.Step();
        }
        finally
        {
            // Removes the hooks even when the step throws. The array keeps the delegates because
            // removal needs the same ones that were added.
            foreach (var (phase, _, hook) in hooks)
            {
                Assert.True(EngineLoop.RemoveHook(phase, hook));
            }
        }

        Assert.Equal(["input True", "update", "update hook 0", "update hook 5", "late", "end"], calls);
        Assert.Single(log.Errors, entry => entry.Message.Contains("hook failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Stepping_by_seconds_runs_enough_whole_frames_and_a_tap_presses_then_releases()
    {
        Host.StepSeconds(1f);
        // The default frame is 1/60 s, so one second makes 60 frames.
        Assert.Equal(60, Time.FrameCount);

        var pressed = 0;
        var released = 0;
        Action watch = () =>
        {
            pressed += Engine.Input.PointerPressed ? 1 : 0;
            released += Engine.Input.PointerReleased ? 1 : 0;
        };
        EngineLoop.AddHook(FramePhase.Input, watch);
        try
        {
            Host.Tap(new Vector2(270, 480));
        }
        finally
        {
            EngineLoop.RemoveHook(FramePhase.Input, watch);
        }

        Assert.Equal((1, 1), (pressed, released));
        // The tap adds two frames, one for the press and one for the release, which makes 62.
        Assert.Equal(62, Time.FrameCount);
    }

    [Fact]
    public void A_strict_host_fails_the_frame_that_logs_an_unexpected_error_and_lets_expected_ones_pass()
    {
        // The object stays inactive until WhenUpdated is set, so its first update already logs the
        // error.
        var broken = Probe.OnDormant("broken");
        broken.WhenUpdated = () => Log.Error("the screen broke");
        broken.SceneObject.SetActive(true);

        var failure = Assert.Throws<UnexpectedErrorException>(() => Host.Step());
        Assert.Contains("the screen broke", failure.Message, StringComparison.Ordinal);

        // Part of the message is enough to match, and one call covers the error in both frames
        // that follow.
        Host.ExpectError("screen broke");
        Host.StepFrames(2);

        broken.WhenUpdated = null;
        // An error logged outside a step does not fail the next one; strictness concerns what is
        // logged during the frame.
        Log.Error("logged between frames, by the test itself");
        Host.Step();

        broken.WhenUpdated = () => Log.Error("something else");
        // With strictness off, the same kind of unannounced error passes without an exception.
        Host.IsStrict = false;
        Host.Step();
    }
}
