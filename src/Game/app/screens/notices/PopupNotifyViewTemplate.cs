using System.Numerics;
using Engine;
using Engine.Rendering2D;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// The notice: a dark rounded plate near the bottom of the screen with one line of light text
/// (and a smaller tip under it when there is one),
/// in the band every screen leaves free below its buttons, and narrow enough for a tall phone.
/// </summary>
public static class PopupNotifyViewTemplate
{
    public const string Path = "UI/PopupNotifyView/PopupNotifyView";

    /// <summary>Over the overlays, under the transition.</summary>
    public const int PanelDepth = 50;

    private const int PlateWidth = 760;
    private const int PlateHeight = 140;

    /// <summary>How far the line rises when a tip stands under it.</summary>
    public const float DescriptionRaise = 22f;

    /// <summary>From the bottom edge to the plate's middle.</summary>
    private const int PlaceAboveBottom = 170;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject aRoot)
    {
        aRoot.AddComponent<UIPanel>().Depth = PanelDepth;
        var view = aRoot.AddComponent<PopupNotifyView>();

        // The plate rises to its resting place, just above the bottom edge.
        var size = new Vector2(PlateWidth, PlateHeight);
        var place = Widget<UIWidget>(aRoot, "Place", size, anchors: WidgetAnchors.Pin(0.5f, 0f, PlateWidth, PlateHeight, offsetY: PlaceAboveBottom));
        var notice = Widget<UIWidget>(place, "Notice", size);
        notice.Alpha = 0f;
        Sprite(notice, "Plate", "panel", size, color: ShellColors.Panel, type: SpriteDrawMode.Sliced);
        var label = Label(notice, "Description", string.Empty, 56, new Vector2(PlateWidth - 60f, 100f), color: ShellColors.Text);
        label.Effect = TextEffect.Shadow;
        label.EffectColor = ShellColors.Ink with { a = 0.6f };
        label.EffectDistance = new Vector2(0f, 4f);
        var tip = Label(notice, "Tip", string.Empty, 30, new Vector2(PlateWidth - 60f, 40f), at: new Vector2(0f, -40f), color: ShellColors.Text);
        tip.SceneObject.SetActive(false);
        view.container = notice;
        view.tip = tip;
        view.description = label;
    }
}
