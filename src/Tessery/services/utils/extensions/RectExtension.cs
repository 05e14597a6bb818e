using System.Drawing;

namespace Tessery.Extensions;

/// <summary>Rectangle helpers (minimum corner at x, y); each returns a new rectangle.</summary>
public static class RectExtension
{
    private const float _minimumOverlap = 0.001f;

    /// <summary>The smallest rectangle containing both.</summary>
    public static RectangleF Add(this RectangleF aRect, RectangleF aOther) => RectangleF.Union(aRect, aOther);

    public static RectangleF Expand(this RectangleF aRect, float aAmount) => aRect.Expand(aAmount, aAmount);

    public static RectangleF Expand(this RectangleF aRect, float aAmountX, float aAmountY) =>
        new(aRect.X - aAmountX, aRect.Y - aAmountY, aRect.Width + (2f * aAmountX), aRect.Height + (2f * aAmountY));

    public static RectangleF Contract(this RectangleF aRect, float aAmount) => aRect.Expand(-aAmount, -aAmount);

    public static RectangleF Contract(this RectangleF aRect, float aAmountX, float aAmountY) => aRect.Expand(-aAmountX, -aAmountY);

    /// <summary>Scales the size to fit, keeping the position; with <paramref name="aShrinkOnly"/> a fitting rectangle is kept.</summary>
    public static RectangleF Fit(this RectangleF aRect, float aWidth, float aHeight, bool aShrinkOnly)
    {
        if (aShrinkOnly && aRect.Width <= aWidth && aRect.Height <= aHeight)
        {
            return aRect;
        }

        var scale = MathF.Min(aWidth / aRect.Width, aHeight / aRect.Height);
        return aRect with { Width = aRect.Width * scale, Height = aRect.Height * scale };
    }

    /// <summary>Whether they overlap by at least 0.001 both ways; the overlap, or all zero.</summary>
    public static bool Intersects(this RectangleF aRectA, RectangleF aRectB, out RectangleF aIntersection)
    {
        var overlap = RectangleF.Intersect(aRectA, aRectB);
        var overlaps = overlap.Width >= _minimumOverlap && overlap.Height >= _minimumOverlap;
        aIntersection = overlaps ? overlap : RectangleF.Empty;
        return overlaps;
    }

    public static RectangleF ResetXY(this RectangleF aRect) => aRect with { X = 0f, Y = 0f };

    public static RectangleF Shift(this RectangleF aRect, float aX, float aY, float aWidth, float aHeight) =>
        new(aRect.X + aX, aRect.Y + aY, aRect.Width + aWidth, aRect.Height + aHeight);

    public static RectangleF ShiftX(this RectangleF aRect, float aX) => aRect with { X = aRect.X + aX };

    public static RectangleF ShiftY(this RectangleF aRect, float aY) => aRect with { Y = aRect.Y + aY };

    public static RectangleF ShiftXAndResize(this RectangleF aRect, float aX) => aRect.Shift(aX, 0f, -aX, 0f);

    public static RectangleF ShiftYAndResize(this RectangleF aRect, float aY) => aRect.Shift(0f, aY, 0f, -aY);

    public static RectangleF SetX(this RectangleF aRect, float aX) => aRect with { X = aX };

    public static RectangleF SetY(this RectangleF aRect, float aY) => aRect with { Y = aY };

    public static RectangleF SetWidth(this RectangleF aRect, float aWidth) => aRect with { Width = aWidth };

    public static RectangleF SetHeight(this RectangleF aRect, float aHeight) => aRect with { Height = aHeight };

    public static RectangleF SetCenter(this RectangleF aRect, float aX, float aY) => aRect.SetCenterX(aX).SetCenterY(aY);

    public static RectangleF SetCenterX(this RectangleF aRect, float aX) => aRect with { X = aX - (aRect.Width / 2f) };

    public static RectangleF SetCenterY(this RectangleF aRect, float aY) => aRect with { Y = aY - (aRect.Height / 2f) };
}
