namespace Content;

/// <summary>The runner's start-up scene playing the one level of a file, as <c>--level FILE</c> asks.</summary>
public static class LevelFileScene
{
    /// <summary>Registers the runner's scene with the level of <paramref name="path"/>; its name, or the file's faults when it has any.</summary>
    public static (string? SceneName, string? Error) Register(string path)
    {
        var result = RunnerLevels.RegisterFile(path);
        if (result.Level is not { } level)
        {
            return (null, string.Join(Environment.NewLine, result.Errors));
        }

        RunnerScene.Register([level], keepsProgress: false);
        return (RunnerScene.Name, null);
    }
}
