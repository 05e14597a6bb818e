/// <summary>The level a new file starts from: a short track with its finish and the mammoth beyond it, nothing along it yet.</summary>
public static class LevelTemplate
{
    public const float TrackLength = 120f;

    public const float FinishZ = 100f;

    /// <summary>The template under the scene name <paramref name="scene"/>, cut to the longest name a level may have.</summary>
    public static LevelData Create(string scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var name = scene.Trim();
        return new LevelData
        {
            Scene = name.Length == 0 ? "New Level" : name[..Math.Min(name.Length, LevelValidator.MaxSceneLength)],
            TrackLength = TrackLength,
            Finish = new FinishEntry { Z = FinishZ },
            Mammoth = new MammothEntry(),
        };
    }
}
