namespace Content;

/// <summary>
/// The shipped levels' scenes, registered once their files have been read: when <see cref="Complete"/>
/// is called or a start-up scene first asks for the levels, whichever comes first. The read may so
/// have run on another thread while the window opened.
/// </summary>
public sealed class ShippedLevelScenes(Func<LevelFolder> read)
{
    private IReadOnlyList<LevelData>? _levels;

    /// <summary>The sound levels in play order; the first call registers their scenes and logs the faults of the others.</summary>
    public IReadOnlyList<LevelData> Levels => _levels ??= RunnerLevels.Register(read());

    /// <summary>Registers the levels' scenes now, if they are not yet.</summary>
    public void Complete() => _ = Levels;
}
