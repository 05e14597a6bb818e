namespace GameTests.Layers;

/// <summary>The one table of the game's layers and the direction they may depend in.</summary>
internal static class GameLayers
{
    public static readonly Layer[] All =
    [
        // The application shell: its screens and their services. It knows nothing of the runner or of what ships.
        new("shell", "app/", "Vornex", []),
        // The runner: it may use the shell's public services (levels, stats, ads), never the content.
        new("gameplay", "gameplay/", null, ["shell"]),
        // What ships: levels, settings, sounds, the sample levels and their scenery.
        new("content", "content/", "Content", ["shell", "gameplay"]),
        // The start-up scenes and the one registration of everything, which put the pieces' insides
        // together; nothing in the game uses them.
        new("start-up wiring", "startup/", Layer.AnyNamespace, ["shell", "gameplay", "content"], PublicOnly: false),
    ];

    /// <summary>The layer of a file, by its path under src/Game.</summary>
    public static Layer Of(string path) =>
        All.SingleOrDefault(layer => path.StartsWith(layer.Folder, StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"{path} lies in no layer's folder: add the folder to the table of layers.");
}
