namespace Engine.Tests.Hosting;

public sealed class EngineStagesTests : HeadlessTest
{
    [Fact]
    public void Stages_run_in_their_declared_order_whichever_module_fills_its_stage_first()
    {
        var all = Enum.GetValues<EngineStage>();

        Assert.Equal(all, RunFilledIn(all));
        Assert.Equal(all, RunFilledIn([.. all.Reverse()]));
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
        stages.Set(EngineStage.Tweens, tweens);
        stages.Set(EngineStage.Animators, () => throw new InvalidOperationException("stage failed"));
        stages.Set(EngineStage.Particles, () => ran.Add("particles"));

        Assert.Throws<InvalidOperationException>(() => stages.Set(EngineStage.Tweens, () => ran.Add("other")));
        stages.Run(EngineStage.Tweens, EngineStage.Particles);

        Assert.Equal(["tweens", "particles"], ran);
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
