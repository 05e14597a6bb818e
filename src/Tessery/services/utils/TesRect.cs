/*
 * Keeps a position and size together with four edges derived from them, and tests points against
 * those edges. The constructor and the property setters call UpdateBounds, so the edges follow at
 * once. The fields are public too: after writing x, y, width or height directly, call
 * UpdateBounds, or IsInside goes on using the old edges.
 */
using System.Numerics;

namespace Tessery.Utils;

/// <summary>A rectangle with its minimum corner at (x, y) and the y axis pointing up.</summary>
public class TesRect
{
    public float x;
    public float y;
    public float width;
    public float height;
    public float left;
    public float top;
    public float right;
    public float bottom;

    public TesRect(float aX, float aY, float aWidth, float aHeight)
    {
        x = aX;
        y = aY;
        width = aWidth;
        height = aHeight;
        UpdateBounds();
    }

    public float X
    {
        get => x;
        set
        {
            x = value;
            UpdateBounds();
        }
    }

    public float Y
    {
        get => y;
        set
        {
            y = value;
            UpdateBounds();
        }
    }

    public float Width
    {
        get => width;
        set
        {
            width = value;
            UpdateBounds();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            UpdateBounds();
        }
    }

    public float Left => left;

    public float Top => top;

    public float Right => right;

    public float Bottom => bottom;

    public void UpdateBounds()
    {
        // From (10, 20) with size 30 by 40 the edges become left 10, right 40, bottom 20, top 60.
        left = x;
        right = x + width;
        bottom = y;
        top = y + height;
    }

    /// <summary>
    /// Points on an edge count as inside. A negative width or height puts the edges in reverse
    /// order, so no point matches.
    /// </summary>
    public bool IsInside(float aX, float aY) => left <= aX && aX <= right && bottom <= aY && aY <= top;

    public bool IsInside(Vector2 aPoint) => IsInside(aPoint.X, aPoint.Y);
}
