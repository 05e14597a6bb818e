using System.Numerics;

namespace Engine.Rendering2D.Atlas;

/// <summary>Where a sprite sits in its atlas texture, its size and its slice borders (left, bottom, right, top) in pixels.</summary>
[Shared]
public sealed record AtlasSprite(string Name, int X, int Y, int Width, int Height, Vector4 Border)
{
    /// <summary>The texture coordinates (u0, v0, u1, v1) of a part of the sprite given in 0..1 of its own size, y up.</summary>
    public Vector4 Uv(SpriteAtlas atlas, float fromX, float fromY, float toX, float toY)
    {
        var width = (float)atlas.Width;
        var height = (float)atlas.Height;
        return new Vector4(
            (X + (fromX * Width)) / width,
            (Y + ((1f - toY) * Height)) / height,
            (X + (toX * Width)) / width,
            (Y + ((1f - fromY) * Height)) / height);
    }
}
