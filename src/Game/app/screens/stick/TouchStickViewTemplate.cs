using System.Numerics;
using Engine;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>Lays out "UI/TouchStickView/TouchStickView": a dark base with a white rim and a white knob, over a touch area as large as any screen.</summary>
public static class TouchStickViewTemplate
{
    public const string Path = "UI/TouchStickView/TouchStickView";

    /// <summary>The touch area's side: it covers the screen wherever the stick stands.</summary>
    public const float TouchAreaSize = 5000f;

    /// <summary>Below every other layer, so the screens' buttons take their own touches.</summary>
    public const int LayerDepth = -100;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject aView)
    {
        var area = aView.AddComponent<UIPanel>();
        area.Width = area.Height = TouchAreaSize;
        area.Depth = LayerDepth;
        aView.AddComponent<TouchArea>();
        var view = aView.AddComponent<TouchStickView>();
        view.radius = 110f;
        view.container = aView.Transform;
        view.sprBackground = Sprite(aView, "Base", "circle", new Vector2(300f), color: ShellColors.Track);
        Sprite(view.sprBackground, "Rim", "ring", new Vector2(300f));
        view.sprStick = Sprite(aView, "Knob", "circle", new Vector2(140f));
        Sprite(view.sprStick, "Cap", "circle", new Vector2(100f), color: new Color(0.85f, 0.88f, 0.95f));
    }
}
