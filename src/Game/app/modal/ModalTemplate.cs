using System.Numerics;
using Engine;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>The parts every modal screen is laid out with: a dimming layer that takes stray touches, a title bar, a panel.</summary>
public static class ModalTemplate
{
    /// <summary>Above the screens, so the stick and the overlay below take no touches.</summary>
    public const int LayerDepth = 20;

    public static UIPanel Layer(SceneObject aView, ModalView aModal)
    {
        ShellLayout.ViewWidget(aView);
        var layer = Widget<UIPanel>(aView, "Layer", anchors: WidgetAnchors.Fill(), depth: LayerDepth);
        aModal.background = Sprite(layer, "Background", SpriteAtlas.WhiteSpriteName, anchors: WidgetAnchors.Fill(), color: Color.Black);
        aModal.background.SceneObject.AddComponent<TouchArea>();
        return layer;
    }

    /// <summary>The title bar across the top, with its title in large gold letters.</summary>
    public static UIWidget TitleBar(UIPanel aLayer, ModalView aModal, string aTitle)
    {
        var top = aModal.top = Widget<UIWidget>(aLayer, "Top", new Vector2(ShellLayout.ReferenceWidth, 340f));
        ShellLayout.Across(top, aLayer.Transform);
        Sprite(top, "Band", SpriteAtlas.WhiteSpriteName, anchors: WidgetAnchors.Fill(), color: ShellColors.Panel with { a = 1f });
        Sprite(top, "Edge", SpriteAtlas.WhiteSpriteName, anchors: WidgetAnchors.Bottom(6), color: ShellColors.Gold);
        var title = Label(top, "Title", aTitle, 96, new Vector2(700f, 130f), new Vector2(0f, 0f), color: ShellColors.Gold);
        ShellButtons.Outline(title, 6f);
        return top;
    }

    /// <summary>The panel in the middle of the screen, on a navy card with a lighter rim.</summary>
    public static UIWidget Popup(UIPanel aLayer, ModalView aModal, Vector2 aSize, float aY = 0f)
    {
        var popup = aModal.popup = Widget<UIWidget>(aLayer, "Popup", aSize, new Vector2(0f, aY));
        Sprite(popup, "Rim", "panel", aSize + new Vector2(16f), color: new Color(0.4f, 0.5f, 0.8f), type: SpriteDrawMode.Sliced);
        Sprite(popup, "Card", "panel", aSize, color: ShellColors.Panel with { a = 1f }, type: SpriteDrawMode.Sliced);
        return popup;
    }
}
