using Engine;

/// <summary>
/// Makes a runner level's scene from its data, all under the object "Stage": light and fog,
/// ground with its gaps, the runner, every entry by its kind's builder, the mammoth and the finish.
/// With a <see cref="RunStart"/>, the runner stands there and what lies before is as the way left it.
/// </summary>
public static class LevelBuilder
{
    /// <summary>The object a level's pieces lie under, whose entities the level manager registers.</summary>
    public const string StageName = "Stage";

    public static void Build(LevelData level, Scene scene, RunStart? start = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(scene);
        var stage = new SceneObject(StageName, scene);
        var context = new LevelBuildContext(level, stage.Transform, start);
        RunnerSounds.Synthesize();
        EnvironmentBuilder.Build(context);
        GroundBuilder.Build(context);
        context.Player = RunnerBuilder.Build(context);
        foreach (var entry in level.Entries)
        {
            EntryKinds.Of(entry).Build(entry, context);
        }

        if (level.Mammoth is { } mammoth)
        {
            context.Mammoth = MammothBuilder.Build(mammoth, context);
        }

        FinishBuilder.Build(level.Finish, context);
        RunnerScreens.Build(stage.Transform, level.Tutorial);
        CartCounterCanvas.Build(stage.Transform);
    }
}
