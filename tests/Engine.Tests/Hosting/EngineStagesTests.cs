/*
 * Checks that EngineStages runs the work set for its stages in the order of the EngineStage enum,
 * survives a failing stage and reports timed parts to an IFramePartTimer. RunFilledIn fills the
 * stages in a given order and returns the order in which they ran. The timer test has its stages
 * and RecordingTimer write to one shared list, so the sequence of entries shows what each begin
 * and end pair encloses.
 */
namespace Engine.Tests.Hosting;

public sealed class EngineStagesTests : HeadlessTest
{
    [Fact]
    public void Stages_run_in_their_declared_order_whichever_module_fills_its_stage_first()
    {
        var all = Enum.GetValues<EngineStage>();

        Assert.Equal(all, RunFilledIn(all));
        Assert.Equal(all, RunFilledIn([.. all.Reverse()]));
        // A third, mixed filling order, so that the result cannot depend on plain forward or
        // reverse registration.
        Assert.Equal(all, RunFilledIn([.. all.OrderBy(stage => ((int)stage * 7) % all.Length)]));
    }

    [Fact]
    public void A_stage_holds_one_module_s_work_and_a_failing_stage_does_not_stop_the_next()
    {
        Host.ExpectError("stage failed");
        var stages = new EngineStages();
        var ran = new List<string>();
        Action tweens = () => ran.Add("tweens");
        stages.Set(EngineStage.Tweens, tweens);
        // Setting the same delegate again is accepted and still runs it once; a different delegate
        // for a filled stage throws, as asserted below.
        stages.Set(EngineStage.Tweens, tweens);
        stages.Set(EngineStage.Animators, () => throw new InvalidOperationException("stage failed"));
        stages.Set(EngineStage.Particles, () => ran.Add("particles"));

        Assert.Throws<InvalidOperationException>(() => stages.Set(EngineStage.Tweens, () => ran.Add("other")));
        // Both ends of the range are included. The exception from Animators does not reach this
        // caller, and Particles still runs.
        stages.Run(EngineStage.Tweens, EngineStage.Particles);

        Assert.Equal(["tweens", "particles"], ran);
    }

    [Fact]
    public void The_timer_brackets_physics_and_draw_list_stages_and_nothing_else_even_when_a_stage_fails()
    {
        Host.ExpectError("draw list failed");
        var stages = new EngineStages();
        var seen = new List<string>();
        foreach (var stage in Enum.GetValues<EngineStage>())
        {
            // WorldText throws instead of adding its name, so in the expected list it appears as a
            // begin and end pair with nothing between.
            stages.Set(stage, stage == EngineStage.WorldText ? () => throw new InvalidOperationException("draw list failed") : () => seen.Add(stage.ToString()));
        }

        stages.Timer = new RecordingTimer(seen);
        stages.Run(EngineStage.Physics, EngineStage.Trails);

        // Physics and three draw list stages are timed separately; the other stages, Trails among
        // them, run without timer calls.
        Assert.Equal(
            [
                "begin Physics", "Physics", "end Physics", "WidgetScreenSize", "WidgetPointers", "CanvasPointers", "Tweens", "Animators", "Particles",
                "begin DrawList", "WidgetDrawList", "end DrawList", "begin DrawList", "end DrawList", "begin DrawList", "CanvasDrawList", "end DrawList", "Trails",
            ],
            seen);
    }

    [Fact]
    public void A_process_state_reset_takes_the_frame_timer_away()
    {
        EngineLoop.PartTimer = new RecordingTimer([]);

        // PartTimer is static, so without the reset a timer from one run would still be called in
        // the next.
        ProcessState.ResetAll();

        Assert.Null(EngineLoop.PartTimer);
    }

    private sealed class RecordingTimer(List<string> seen) : IFramePartTimer
    {
        public void Begin(FramePart part) => seen.Add($"begin {part}");

        public void End(FramePart part) => seen.Add($"end {part}");
    }

    private static List<EngineStage> RunFilledIn(EngineStage[] fillOrder)
    {
        var stages = new EngineStages();
        var ran = new List<EngineStage>();
        foreach (var stage in fillOrder)
        {
            stages.Set(stage, () => ran.Add(stage));
        }

        stages.Run(EngineStage.Physics, EngineStage.Trails);
        return ran;
    }
}
