using System.Numerics;
using Engine;
using Engine.Rendering2D;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>The notice: a dark rounded plate in the upper third of the screen with one line of light text.</summary>
public static class PopupNotifyViewTemplate
{
    public const string Path = "UI/PopupNotifyView/PopupNotifyView";

    /// <summary>Over the overlays, under the transition.</summary>
    public const int PanelDepth = 50;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject aRoot)
    {
        aRoot.AddComponent<UIPanel>().Depth = PanelDepth;
        var view = aRoot.AddComponent<PopupNotifyView>();

        // The plate rises to its resting place, a third of the way down from the top.
        var place = Widget<UIWidget>(aRoot, "Place", new Vector2(860f, 140f), anchors: WidgetAnchors.Pin(0.5f, 1f, 860, 140, offsetY: -560));
        var notice = Widget<UIWidget>(place, "Notice", new Vector2(860f, 140f));
        notice.Alpha = 0f;
        Sprite(notice, "Plate", "panel", new Vector2(860f, 140f), color: ShellColors.Panel, type: SpriteDrawMode.Sliced);
        var label = Label(notice, "Description", string.Empty, 60, new Vector2(800f, 100f), color: ShellColors.Text);
        label.Effect = TextEffect.Shadow;
        label.EffectColor = ShellColors.Ink with { a = 0.6f };
        label.EffectDistance = new Vector2(0f, 4f);
        view.container = notice;
        view.description = label;
    }
}
