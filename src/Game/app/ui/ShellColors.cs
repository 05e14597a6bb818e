using Engine;

namespace Vornex;

/// <summary>The shell's colours, shared by its screens so that they read as one game.</summary>
public static class ShellColors
{
    /// <summary>The transition's cover: a deep evening blue.</summary>
    public static readonly Color Cover = new(0.11f, 0.15f, 0.27f);

    /// <summary>Panels laid over the game: dark, a little see-through.</summary>
    public static readonly Color Panel = new(0.1f, 0.12f, 0.2f, 0.86f);

    public static readonly Color Gold = new(1f, 0.82f, 0.25f);

    public static readonly Color Ink = new(0.12f, 0.12f, 0.16f);

    public static readonly Color Text = new(1f, 0.98f, 0.94f);

    public static readonly Color Danger = new(0.92f, 0.25f, 0.2f);

    /// <summary>What a bar still shows of a value it has just lost.</summary>
    public static readonly Color Trail = new(1f, 0.93f, 0.7f);
}
