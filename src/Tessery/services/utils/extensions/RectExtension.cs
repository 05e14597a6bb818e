/*
 * Derives new rectangles from existing ones by growing, moving, fitting, joining or intersecting
 * them. Both Contract forms are Expand with negated amounts, and the two AndResize methods are
 * Shift with the size change opposing the move. Because the input is left unchanged, callers must
 * use the returned value. Calls can be chained, as SetCenter does with its two axis methods.
 */
using Engine.Rendering2D;

namespace Tessery.Extensions;

/// <summary>Helpers on the engine's rectangles (minimum corner at x, y); each returns a new rectangle.</summary>
public static class RectExtension
{
    /// <summary>
    /// Smallest width and height that count as an overlap, so rectangles that merely touch do not
    /// intersect.
    /// </summary>
    private const float _minimumOverlap = 0.001f;

    /// <summary>The smallest rectangle containing both.</summary>
    public static ScreenRect Add(this ScreenRect aRect, ScreenRect aOther)
    {
        var x = MathF.Min(aRect.X, aOther.X);
        var y = MathF.Min(aRect.Y, aOther.Y);
        // The far edges are turned back into a size by subtracting the new corner: (0, 0, 10, 10)
        // with (20, 5, 10, 10) gives (0, 0, 30, 15).
        return new ScreenRect(x, y, MathF.Max(aRect.Right, aOther.Right) - x, MathF.Max(aRect.Top, aOther.Top) - y);
    }

    public static ScreenRect Expand(this ScreenRect aRect, float aAmount) => aRect.Expand(aAmount, aAmount);

    /// <summary>
    /// The amount goes on both sides, hence twice in the size: (10, 10, 20, 20) by 5 becomes (5, 5,
    /// 30, 30), with the centre unmoved.
    /// </summary>
    public static ScreenRect Expand(this ScreenRect aRect, float aAmountX, float aAmountY) =>
        new(aRect.X - aAmountX, aRect.Y - aAmountY, aRect.Width + (2f * aAmountX), aRect.Height + (2f * aAmountY));

    public static ScreenRect Contract(this ScreenRect aRect, float aAmount) => aRect.Expand(-aAmount, -aAmount);

    /// <summary>
    /// There is no lower limit: contracting a width of 10 by 6 works out to −2.
    /// </summary>
    public static ScreenRect Contract(this ScreenRect aRect, float aAmountX, float aAmountY) => aRect.Expand(-aAmountX, -aAmountY);

    /// <summary>Scales the size to fit, keeping the position; with <paramref name="aShrinkOnly"/> a fitting rectangle is kept.</summary>
    public static ScreenRect Fit(this ScreenRect aRect, float aWidth, float aHeight, bool aShrinkOnly)
    {
        // Without aShrinkOnly a smaller rectangle is enlarged until one side meets its limit.
        if (aShrinkOnly && aRect.Width <= aWidth && aRect.Height <= aHeight)
        {
            return aRect;
        }

        // The smaller ratio satisfies both limits and keeps the aspect: 200 by 100 into 100 by 100
        // scales by 0.5 to 100 by 50.
        var scale = MathF.Min(aWidth / aRect.Width, aHeight / aRect.Height);
        return aRect with { Width = aRect.Width * scale, Height = aRect.Height * scale };
    }

    /// <summary>Whether they overlap by at least 0.001 both ways; the overlap, or all zero.</summary>
    public static bool Intersects(this ScreenRect aRectA, ScreenRect aRectB, out ScreenRect aIntersection)
    {
        var overlap = aRectA.Intersect(aRectB);
        // Both sides must reach the minimum; a long sliver thinner than that is reported as no
        // overlap.
        var overlaps = overlap.Width >= _minimumOverlap && overlap.Height >= _minimumOverlap;
        aIntersection = overlaps ? overlap : default;
        return overlaps;
    }

    public static ScreenRect ResetXY(this ScreenRect aRect) => aRect with { X = 0f, Y = 0f };

    /// <summary>
    /// All four arguments are amounts to add, not new values.
    /// </summary>
    public static ScreenRect Shift(this ScreenRect aRect, float aX, float aY, float aWidth, float aHeight) =>
        new(aRect.X + aX, aRect.Y + aY, aRect.Width + aWidth, aRect.Height + aHeight);

    public static ScreenRect ShiftX(this ScreenRect aRect, float aX) => aRect with { X = aRect.X + aX };

    public static ScreenRect ShiftY(this ScreenRect aRect, float aY) => aRect with { Y = aRect.Y + aY };

    /// <summary>
    /// Moves the left edge and keeps the right one: X 10, width 30 shifted by 5 becomes X 15, width
    /// 25, still ending at 40.
    /// </summary>
    public static ScreenRect ShiftXAndResize(this ScreenRect aRect, float aX) => aRect.Shift(aX, 0f, -aX, 0f);

    /// <summary>
    /// Moves the bottom edge while the top stays, since the height loses what Y gains.
    /// </summary>
    public static ScreenRect ShiftYAndResize(this ScreenRect aRect, float aY) => aRect.Shift(0f, aY, 0f, -aY);

    /// <summary>
    /// Moves the whole rectangle, because the width is kept; ShiftXAndResize is the one that holds
    /// the right edge.
    /// </summary>
    public static ScreenRect SetX(this ScreenRect aRect, float aX) => aRect with { X = aX };

    public static ScreenRect SetY(this ScreenRect aRect, float aY) => aRect with { Y = aY };

    public static ScreenRect SetWidth(this ScreenRect aRect, float aWidth) => aRect with { Width = aWidth };

    public static ScreenRect SetHeight(this ScreenRect aRect, float aHeight) => aRect with { Height = aHeight };

    public static ScreenRect SetCenter(this ScreenRect aRect, float aX, float aY) => aRect.SetCenterX(aX).SetCenterY(aY);

    /// <summary>
    /// Depends on the current width, so set the width first: 20 wide centred on 50 gives X 40.
    /// </summary>
    public static ScreenRect SetCenterX(this ScreenRect aRect, float aX) => aRect with { X = aX - (aRect.Width / 2f) };

    public static ScreenRect SetCenterY(this ScreenRect aRect, float aY) => aRect with { Y = aY - (aRect.Height / 2f) };
}
