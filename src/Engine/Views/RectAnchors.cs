using System.Numerics;

namespace Engine;

/// <summary>
/// Where a canvas rectangle hangs in its parent, for <see cref="ViewBuilder"/>: its anchor
/// corners as fractions of the parent ((0, 0) lower left, (1, 1) upper right). Equal corners pin
/// the rectangle to a point; different corners stretch it with the parent.
/// </summary>
public readonly record struct RectAnchors(Vector2 Min, Vector2 Max)
{
    /// <summary>Both corners on the parent's centre: the rectangle keeps its size, centred.</summary>
    public static RectAnchors Center => At(0.5f, 0.5f);

    /// <summary>Corners on the parent's corners: the rectangle stretches with it, its size a margin added to the parent's.</summary>
    public static RectAnchors Stretch => new(Vector2.Zero, Vector2.One);

    /// <summary>Both corners on one point of the parent: (0.5, 0) is the middle of its bottom edge.</summary>
    public static RectAnchors At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));
}
