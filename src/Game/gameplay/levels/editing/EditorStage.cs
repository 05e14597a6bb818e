using Engine;

/// <summary>
/// The level's models for the editor, made by the game's own builders: the ground with its gaps,
/// every entry that is sound in itself, the mammoth and the finish; no runner and no screens, the
/// world unbent and no fog, so that the track is seen as it lies.
/// </summary>
public static class EditorStage
{
    public static void Build(LevelData level, Transform stage)
    {
        var context = new LevelBuildContext(level, stage);
        EnvironmentBuilder.Build(context);
        RenderSettings.FogEnabled = false;
        RenderSettings.WorldBendEnabled = false;
        GroundBuilder.Build(context);
        foreach (var entry in level.Entries.Where(entry => IsSound(entry, level)))
        {
            EntryKinds.Of(entry).Build(entry, context);
        }

        if (level.Mammoth is { } mammoth)
        {
            context.Mammoth = MammothBuilder.Build(mammoth, context);
        }

        FinishBuilder.Build(level.Finish, context);
    }

    /// <summary>
    /// Whether the entry's own values are within what its builder can make: an entry beyond its
    /// bounds (thousands of items) is left out, one merely out of the hero's reach or too shallow
    /// for the runner's pace is drawn where it lies, so that a designer sees what to mend.
    /// </summary>
    public static bool IsSound(LevelEntry entry, LevelData level)
    {
        var faults = new List<LevelFault>();
        var anyPace = level with { Player = new LevelPlayer { Speed = 1e-3f, HalfWidth = float.MaxValue } };
        EntryKinds.Of(entry).Check(entry, new LevelChecks(anyPace, faults));
        return faults.Count == 0;
    }
}
