using System.Numerics;
using Engine;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>The transition screen: a cover in the shell's evening blue, the game's name and the busy ring.</summary>
public static class TransitionViewTemplate
{
    public const string Path = "UI/TransitionView/TransitionView";

    /// <summary>Above every other screen of the shell.</summary>
    public const int PanelDepth = 100;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject aRoot)
    {
        var panel = aRoot.AddComponent<UIPanel>();
        panel.Depth = PanelDepth;
        var view = aRoot.AddComponent<TransitionView>();
        Sprite(aRoot, "Cover", SpriteAtlas.WhiteSpriteName, anchors: WidgetAnchors.Fill(), color: ShellColors.Cover);
        var title = Label(aRoot, "Title", "Mammoth Run", 104, at: new Vector2(0f, 260f), color: ShellColors.Gold);
        title.Effect = TextEffect.Outline;
        title.EffectColor = ShellColors.Ink;
        title.EffectDistance = new Vector2(5f);
        view.preloader = BuildPreloader(aRoot, new Vector2(0f, -120f));
    }

    /// <summary>A ring of white dots; the dot itself stays hidden as the pattern the ring is copied from.</summary>
    public static PreloaderView BuildPreloader(ObjectParent aParent, Vector2 aAt)
    {
        var ring = Widget<UIWidget>(aParent, "Preloader", new Vector2(240f, 240f), at: aAt);
        var dot = Sprite(ring, "Dot", "circle", new Vector2(40f, 40f), color: ShellColors.Text);
        dot.SceneObject.SetActive(false);
        var preloader = ring.SceneObject.AddComponent<PreloaderView>();
        preloader.dot = dot;
        return preloader;
    }
}
