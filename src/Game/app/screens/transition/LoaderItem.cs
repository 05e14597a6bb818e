using Engine.Widgets;

namespace Vornex;

/// <summary>One dot of a <see cref="PreloaderView"/> and the glow it has left.</summary>
public struct LoaderItem(UISprite aSprite, float aTime)
{
    public UISprite sprite = aSprite;
    public float time = aTime;
}
