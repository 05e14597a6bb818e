using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Rendering2D;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// The health-bar layer: a dark pill frame with a pale trail and a green (player) or red
/// (enemy) fill, drawn under the shell's other screens.
/// </summary>
public static class HealthBarViewTemplate
{
    public const string Path = "UI/HealthBarView/HealthBarView";

    /// <summary>Under the overlays: the bars belong to the world beneath them.</summary>
    public const int PanelDepth = -10;

    private const float FrameWidth = 196f;
    private const float FrameHeight = 36f;
    private const float FillHeight = 24f;

    public static void Register() => Resources.RegisterTemplate(Path, static aRoot => Build(aRoot));

    /// <summary>Makes <paramref name="aRoot"/> a health-bar layer; a scene without the shell's screens can have one of its own.</summary>
    public static HealthBarView Build(SceneObject aRoot)
    {
        aRoot.AddComponent<UIPanel>().Depth = PanelDepth;
        var view = aRoot.AddComponent<HealthBarView>();
        view.container = Widget<UIWidget>(aRoot, "Bars", anchors: WidgetAnchors.Fill()).Transform;
        view.bar = BuildBar(aRoot);
        return view;
    }

    private static HealthBarItem BuildBar(SceneObject aRoot)
    {
        var frame = Sprite(aRoot, "Health Bar", "bar_fill", new Vector2(FrameWidth, FrameHeight), type: SpriteDrawMode.Sliced);
        frame.SceneObject.SetActive(false);
        var left = -(FrameWidth / 2f) + ((FrameHeight - FillHeight) / 2f);
        var item = frame.SceneObject.AddComponent<HealthBarItem>();
        item.background = frame;
        item.previousFill = Fill(frame, "Trail", "bar_fill", left, ShellColors.Trail, 1);
        item.fill = Fill(frame, "Fill", "bar_fill_green", left, Color.White, 2);
        item.defaultColor = ShellColors.Ink;
        item.blinkColors = [item.defaultColor, ShellColors.Stop];
        item.visuals = [new VisualItem(HealthBarKind.Player, "bar_fill_green"), new VisualItem(HealthBarKind.Enemy, "bar_fill_red")];
        item.fillCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        frame.Color = item.defaultColor;
        return item;
    }

    /// <summary>A fill that grows to the right from the frame's inner left edge.</summary>
    private static UISprite Fill(UISprite aFrame, string aName, string aSprite, float aLeft, Color aColor, int aDepth)
    {
        var fill = Sprite(aFrame, aName, aSprite, new Vector2(184f, FillHeight), at: new Vector2(aLeft, 0f), color: aColor, type: SpriteDrawMode.Sliced, depth: aDepth);
        fill.Pivot = new Vector2(0f, 0.5f);
        return fill;
    }
}
