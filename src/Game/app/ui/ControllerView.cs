using Engine.Widgets;

namespace Vornex;

/// <summary>How every controller of the menu makes its view.</summary>
public static class ControllerView
{
    /// <summary>The pixels a view reaches beyond the widget root on every side.</summary>
    public const float Bleed = 10f;

    /// <summary>
    /// Clones the view template at <paramref name="aPath"/> under the game's widget root, anchors
    /// it to cover the root and <see cref="Bleed"/> pixels beyond, and leaves it inactive.
    /// </summary>
    public static T? Create<T>(Game aGame, string aPath)
        where T : UIElement
    {
        var root = aGame.UiRoot!;
        var view = ObjectFactory.Create<T>(aPath, root.Transform);
        if (view is not null)
        {
            Cover(view, root);
            view.Active = false;
        }

        return view;
    }

    /// <summary>Anchors <paramref name="aView"/> to cover <paramref name="aRoot"/> and <see cref="Bleed"/> pixels beyond.</summary>
    public static void Cover(UIElement aView, UIRoot aRoot) => aView.SetAnchor(aRoot.SceneObject, -Bleed, Bleed, Bleed, -Bleed);
}
