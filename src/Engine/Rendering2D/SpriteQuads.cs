/*
 * Turns one sprite into at most nine quads in a draw list. Emit chooses by mode between a
 * stretched quad, a filled part and nine slices. Each path cuts the local rectangle, maps the
 * pieces to the screen through the placement, and pairs them with the matching part of the sprite,
 * given as fractions of its size that Uv converts to texture coordinates.
 */
using System.Numerics;
using Engine.Rendering2D.Atlas;

namespace Engine.Rendering2D;

/// <summary>Turns a sprite drawn over a local rectangle into atlas quads: stretched, nine-sliced or filled.</summary>
public static class SpriteQuads
{
    /// <summary>Adds the quads of <paramref name="sprite"/> over the local rectangle <paramref name="rect"/> (left, bottom, right, top).</summary>
    public static void Emit(DrawList2D list, SpriteAtlas atlas, AtlasSprite sprite, Placement2D placement, Vector4 rect, SpriteDrawMode mode, FillDirection direction, bool invert, float fillAmount, Color color, int clipIndex)
    {
        switch (mode)
        {
            // A sprite without borders has nothing to slice and falls to default, drawn as a
            // single stretched quad.
            case SpriteDrawMode.Sliced when sprite.Border != Vector4.Zero:
                EmitSliced(list, atlas, sprite, placement, rect, color, clipIndex);
                break;
            case SpriteDrawMode.Filled:
                EmitFilled(list, atlas, sprite, placement, rect, direction, invert, fillAmount, color, clipIndex);
                break;
            default:
                list.AddQuad(placement.Rect(rect.X, rect.Y, rect.Z, rect.W), atlas, sprite.Uv(atlas, 0f, 0f, 1f, 1f), color, clipIndex);
                break;
        }
    }

    private static void EmitFilled(DrawList2D list, SpriteAtlas atlas, AtlasSprite sprite, Placement2D placement, Vector4 rect, FillDirection direction, bool invert, float amount, Color color, int clipIndex)
    {
        if (amount <= 0f)
        {
            return;
        }

        // The same fractions cut both the rectangle and the texture, so the sprite is uncovered,
        // not squeezed: 0.25 inverted shows 0.75 to 1.
        float from = invert ? 1f - amount : 0f, to = invert ? 1f : amount;
        if (direction == FillDirection.Horizontal)
        {
            var width = rect.Z - rect.X;
            list.AddQuad(placement.Rect(rect.X + (width * from), rect.Y, rect.X + (width * to), rect.W), atlas, sprite.Uv(atlas, from, 0f, to, 1f), color, clipIndex);
        }
        else
        {
            var height = rect.W - rect.Y;
            list.AddQuad(placement.Rect(rect.X, rect.Y + (height * from), rect.Z, rect.Y + (height * to)), atlas, sprite.Uv(atlas, 0f, from, 1f, to), color, clipIndex);
        }
    }

    private static void EmitSliced(DrawList2D list, SpriteAtlas atlas, AtlasSprite sprite, Placement2D placement, Vector4 rect, Color color, int clipIndex)
    {
        var border = sprite.Border;
        var width = rect.Z - rect.X;
        var height = rect.W - rect.Y;

        // Borders wider than the rectangle shrink together, so the corners still meet.
        var horizontal = Math.Min(1f, width / Math.Max(border.X + border.Z, 1e-3f));
        // The 1e-3 floor avoids dividing by zero when the borders on this axis are both 0.
        var vertical = Math.Min(1f, height / Math.Max(border.Y + border.W, 1e-3f));
        // Four cuts bound three columns. With borders of 10 and 10 in a width of 15 the scale is
        // 0.75, so both middle cuts land 7.5 from the left.
        Span<float> xs = [rect.X, rect.X + (border.X * horizontal), rect.Z - (border.Z * horizontal), rect.Z];
        Span<float> ys = [rect.Y, rect.Y + (border.Y * vertical), rect.W - (border.W * vertical), rect.W];
        // Texture cuts use the unscaled borders, so a shrunken corner still shows its whole
        // picture.
        Span<float> us = [0f, border.X / sprite.Width, 1f - (border.Z / sprite.Width), 1f];
        Span<float> vs = [0f, border.Y / sprite.Height, 1f - (border.W / sprite.Height), 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Skips pieces with no area, such as the middle column when the borders fill the
                // width.
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                {
                    continue;
                }

                list.AddQuad(
                    placement.Rect(xs[column], ys[row], xs[column + 1], ys[row + 1]),
                    atlas,
                    sprite.Uv(atlas, us[column], vs[row], us[column + 1], vs[row + 1]),
                    color,
                    clipIndex);
            }
        }
    }
}
