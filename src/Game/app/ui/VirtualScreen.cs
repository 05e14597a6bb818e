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
}
