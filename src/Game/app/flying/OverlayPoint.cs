using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vornex;

/// <summary>Where a point of the 3D world shows on the overlay, in the toolkit root's units.</summary>
public static class OverlayPoint
{
    /// <summary>The overlay point over <paramref name="aWorldPosition"/> as <paramref name="aCamera"/> sees it; the depth is dropped.</summary>
    public static Vector3 FromWorld(Camera? aCamera, UIRoot? aRoot, Vector3 aWorldPosition)
    {
        if (aCamera is null || aRoot is null)
        {
            return Vector3.Zero;
        }

        var viewport = aCamera.WorldToViewportPoint(aWorldPosition);
        var ratio = aRoot.ActiveHeight / (float)Screen.Height;
        var width = MathF.Ceiling(ratio * Screen.Width);
        var height = MathF.Ceiling(ratio * Screen.Height);
        return new Vector3((viewport.X * width) - (width / 2f), (viewport.Y * height) - (height / 2f), 0f);
    }
}
