using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// Lays out "UI/DebriefingView/DebriefingView": "LEVEL COMPLETE!" over a card with the level
/// number (and for a runner level its name, stars and what the run earned), the roller (five zones over a swinging needle), the reward by its coin icon and the
/// claim button that names the multiplied reward; "no thanks" waits below the card.
/// </summary>
public static class DebriefingViewTemplate
{
    /// <summary>The roller's zones from the lower end of the swing: the rare middle pays most.</summary>
    public static readonly FactorItem[] Zones = [new(16f, 2f), new(16f, 3f), new(16f, 5f), new(16f, 3f), new(16f, 2f)];

    private const float ZoneRowY = 260f;
    private const float ZoneHeight = 88f;
    private const float PivotY = 0f;
    private const float NeedleLength = 215f;

    private static readonly Color[] ZoneColors =
    [
        new(0.25f, 0.6f, 1f), new(0.3f, 0.76f, 0.34f), new(1f, 0.58f, 0.18f), new(0.3f, 0.76f, 0.34f), new(0.25f, 0.6f, 1f),
    ];

    public static void Register() => Resources.RegisterTemplate(DebriefingController.Path, Build);

    private static void Build(SceneObject aView)
    {
        var view = aView.AddComponent<DebriefingView>();
        var layer = ModalTemplate.Layer(aView, view);
        ModalTemplate.TitleBar(layer, view, "LEVEL COMPLETE!");
        var popup = ModalTemplate.Popup(layer, view, new Vector2(700f, 1066f), 17f);
        view.lblLevel = Label(popup, "Level", "level 1", 46, new Vector2(600f, 60f), new Vector2(0f, 488f), color: ShellColors.Muted);
        BuildRun(popup, view);
        view.roller = BuildRoller(popup);
        view.coins = Sprite(popup, "Coin", "coin", new Vector2(120f), new Vector2(-95f, -236f));
        view.lblReward = Label(popup, "Reward", "50", 110, new Vector2(260f, 130f), new Vector2(100f, -232f), color: ShellColors.Gold);
        view.lblReward.Alignment = TextAlignment.Left;
        ShellButtons.Outline(view.lblReward, 5f);
        view.lblBreakdown = Label(popup, "Breakdown", string.Empty, 40, new Vector2(640f, 56f), new Vector2(0f, -322f), color: ShellColors.Muted);
        view.btnClaim = ShellButtons.Text(popup, "Claim Button", "+100", new Vector2(540f, 160f), ShellColors.Go, new Vector2(0f, -437f), "play");
        view.btnClaim.preloader = TransitionViewTemplate.BuildPreloader(view.btnClaim.SceneObject, new Vector2(-200f, 4f));
        view.btnClaim.preloader.Transform.LocalScale = new Vector3(0.4f);
        view.roller.lblValue = view.btnClaim.label;
        view.btnNoThanks = NoThanks(layer);
    }

    /// <summary>A runner level's name, its stars and what the run earned, over the roller.</summary>
    private static void BuildRun(UIWidget aPopup, DebriefingView aView)
    {
        var run = aView.run = Widget<UIWidget>(aPopup, "Run", new Vector2(660f, 300f), new Vector2(0f, 323f));
        aView.lblLevelName = Label(run, "Level Name", string.Empty, 60, new Vector2(640f, 76f), new Vector2(0f, 100f), color: ShellColors.Text);
        ShellButtons.Outline(aView.lblLevelName, 4f);
        aView.stars = ShellStars.Build(run, "Stars", 100f, new Vector2(0f, 5f));
        aView.lblItems = Label(run, "Items Left", string.Empty, 36, new Vector2(640f, 44f), new Vector2(0f, -74f), color: ShellColors.Text);
        aView.lblSites = Label(run, "Sites Built", string.Empty, 36, new Vector2(640f, 44f), new Vector2(0f, -118f), color: ShellColors.Text);
        run.SceneObject.SetActive(false);
    }

    private static RollerEnlarger BuildRoller(UIWidget aPopup)
    {
        var area = Widget<UIWidget>(aPopup, "Roller", new Vector2(600f, 360f), new Vector2(0f, -127f));
        var roller = area.SceneObject.AddComponent<RollerEnlarger>();
        roller.factors = Zones;
        roller.curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        AddZones(area, roller);
        var pivot = Widget<UIWidget>(area, "Pivot", new Vector2(10f), new Vector2(0f, PivotY));
        Sprite(pivot, "Needle", SpriteAtlas.WhiteSpriteName, new Vector2(14f, NeedleLength), new Vector2(0f, NeedleLength / 2f), color: ShellColors.Text, depth: 3);
        Sprite(pivot, "Tip", "arrow_up", new Vector2(54f), new Vector2(0f, NeedleLength - 4f), color: ShellColors.Text, depth: 3);
        Sprite(area, "Hub", "circle", new Vector2(64f), new Vector2(0f, PivotY), color: ShellColors.Gold, depth: 4);
        roller.pivot = pivot.Transform;
        return roller;
    }

    /// <summary>Each zone spans the stretch of the row the needle's line crosses while it swings through that zone's degrees.</summary>
    private static void AddZones(UIWidget aArea, RollerEnlarger aRoller)
    {
        var distance = ZoneRowY - PivotY;
        var start = aRoller.lowerAngle;
        for (var i = 0; i < Zones.Length; i++)
        {
            var end = start + Zones[i].length;

            // A positive angle turns the needle to the left, so the lower end of the swing lies on the right.
            var right = -distance * MathF.Tan(start * MathF.PI / 180f);
            var left = -distance * MathF.Tan(end * MathF.PI / 180f);
            var zone = Sprite(aArea, "Zone " + i, "panel", new Vector2(right - left - 6f, ZoneHeight), new Vector2((left + right) / 2f, ZoneRowY), color: ZoneColors[i], type: SpriteDrawMode.Sliced, depth: 1);
            var caption = Label(zone, "Factor", "x" + Zones[i].coef.ToString(System.Globalization.CultureInfo.InvariantCulture), 46, new Vector2(right - left - 14f, 60f), depth: 2);
            ShellButtons.Outline(caption, 3f);
            start = end;
        }
    }

    private static UIButtonTrigger NoThanks(UIPanel aLayer)
    {
        var button = Button(aLayer, "No Thanks Button", "panel", new Vector2(380f, 110f), new Vector2(0f, -590f), color: ShellColors.Panel);
        var trigger = button.SceneObject.AddComponent<UIButtonTrigger>();
        trigger.label = Label(button, "Caption", "No, thanks", 50, new Vector2(340f, 70f), color: ShellColors.Muted);
        button.SceneObject.SetActive(false);
        return trigger;
    }
}
