using Engine;

namespace Content;

/// <summary>The colours and fog of one practice stage.</summary>
internal sealed record StagePalette(
    Color Sky,
    Color Ground,
    Color TrackLight,
    Color TrackDark,
    Color Trunk,
    Color Crown,
    Color Rock,
    Color Pickup,
    float FogStart,
    float FogEnd)
{
    /// <summary>Eyes, and the dark squares of a chequered banner.</summary>
    public static readonly Color Ink = new(0.1f, 0.09f, 0.12f);
}
