using Engine;

/// <summary>Finds the screens a run reports to.</summary>
public static class RunnerScreensLookup
{
    private static readonly List<IRunnerScreens> _found = [];

    /// <summary>A start-up scene that wraps the levels answers for them; otherwise the level's own <see cref="UIMaster"/> does.</summary>
    public static IRunnerScreens? Find()
    {
        SceneObject.FindObjectsOfType(_found);
        var wrapper = _found.Find(static screens => screens is not UIMaster);
        _found.Clear();
        return wrapper ?? UIMaster.instance;
    }
}
