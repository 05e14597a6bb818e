using Engine;

namespace Vornex;

/// <summary>The colours every shell screen is drawn in, so that panels, buttons and numbers look the same on all of them.</summary>
public static class ShellColors
{
    /// <summary>Panels and bars: a deep navy that reads over grass and sky alike.</summary>
    public static readonly Color Panel = new(0.13f, 0.17f, 0.3f, 0.94f);

    /// <summary>A panel's inner band or an empty track.</summary>
    public static readonly Color Track = new(0.07f, 0.09f, 0.17f, 1f);

    /// <summary>The main action of a screen.</summary>
    public static readonly Color Go = new(0.3f, 0.76f, 0.34f);

    /// <summary>A second action (restart).</summary>
    public static readonly Color Warm = new(1f, 0.58f, 0.18f);

    /// <summary>A neutral action (settings).</summary>
    public static readonly Color Cool = new(0.25f, 0.6f, 1f);

    /// <summary>Closing a screen.</summary>
    public static readonly Color Stop = new(0.9f, 0.3f, 0.26f);

    /// <summary>Coins, stars and the level number.</summary>
    public static readonly Color Gold = new(1f, 0.83f, 0.22f);

    /// <summary>Outlines and shadows under text.</summary>
    public static readonly Color Ink = new(0.08f, 0.06f, 0.12f, 0.85f);

    public static readonly Color Text = Color.White;

    /// <summary>The transition's cover: a deep evening blue.</summary>
    public static readonly Color Cover = new(0.11f, 0.15f, 0.27f);

    /// <summary>What a bar still shows of a value it has just lost.</summary>
    public static readonly Color Trail = new(1f, 0.93f, 0.7f);

    /// <summary>Secondary text: captions and the version line.</summary>
    public static readonly Color Muted = new(0.78f, 0.82f, 0.92f);
}
