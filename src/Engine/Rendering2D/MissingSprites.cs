namespace Engine.Rendering2D;

/// <summary>Warns once per sprite name that an atlas does not have, instead of every frame.</summary>
public static class MissingSprites
{
    private static readonly HashSet<string> _reported = [];

    static MissingSprites() => ProcessState.Register(_reported.Clear);

    /// <summary>
    /// Logs a warning about <paramref name="name"/>, attributed to <paramref name="sender"/>, unless it was
    /// reported before.
    /// </summary>
    public static void Report(string name, object? sender)
    {
        if (_reported.Add(name))
        {
            Log.Warning($"Sprite '{name}' is not in the atlas.", sender);
        }
    }
}
