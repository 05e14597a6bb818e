using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;

namespace Tessery.Extensions;

/// <summary>Helpers on the engine's textures, which are sprite-atlas pages.</summary>
public static class TextureExtension
{
    /// <summary>The rectangle at (<paramref name="aX"/>, <paramref name="aY"/>) the size of the texture scaled by <paramref name="aScale"/>.</summary>
    public static ScreenRect GetRect(this SpriteAtlas aTexture, float aX, float aY, float aScale) =>
        new(aX, aY, aTexture.Width * aScale, aTexture.Height * aScale);
}
