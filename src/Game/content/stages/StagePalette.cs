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
    float FogEnd);
