using Engine;

/// <summary>Finds the screens a run reports to.</summary>
public static class RunnerScreensLookup
{
    /// <summary>A start-up scene that wraps the levels answers for them; otherwise the level's own <see cref="UIMaster"/> does.</summary>
    public static IRunnerScreens? Find()
    {
        // Asked when a run starts or ends, never per frame.
        var found = new List<IRunnerScreens>();
        SceneObject.FindObjectsOfType(found);
        return found.Find(static screens => screens is not UIMaster) ?? UIMaster.instance;
    }
}
