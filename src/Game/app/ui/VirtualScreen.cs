using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vornex;

/// <summary>The screen measured in the virtual pixels of a widget root, rounded up to whole pixels.</summary>
public static class VirtualScreen
{
    public static Vector2 Size(UIRoot aRoot)
    {
        var ratio = aRoot.ActiveHeight / (float)Screen.Height;
        return new Vector2(MathF.Ceiling(ratio * Screen.Width), MathF.Ceiling(ratio * Screen.Height));
    }

    /// <summary>
    /// The overlay point over <paramref name="aWorldPosition"/> as <paramref name="aCamera"/> sees it,
    /// with the origin at the screen's centre and the depth dropped; zero without a camera or root.
    /// </summary>
    public static Vector3 FromWorld(Camera? aCamera, UIRoot? aRoot, Vector3 aWorldPosition)
    {
        if (aCamera is null || aRoot is null)
        {
            return Vector3.Zero;
        }

        var viewport = aCamera.WorldToViewportPoint(aWorldPosition);
        var size = Size(aRoot);
        return new Vector3((viewport.X * size.X) - (size.X / 2f), (viewport.Y * size.Y) - (size.Y / 2f), 0f);
    }
}
