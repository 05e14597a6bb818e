/*
 * Builds the in-game overlay's object tree in code and hands it to the resource system under a
 * path, the same one InGameController gives as its view path. Build makes the root and its
 * InGameView, then hangs the three top-row parts on one "Top" widget and stores them in the view's
 * fields, through which the controller and view reach them. Each helper creates a component first
 * and fills its references afterwards. The cross-hair hangs on the root instead, outside the row
 * that slides and resizes.
 */
using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Rendering2D;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// Lays out "UI/InGameView/InGameView": the level-progress bar across the top, the restart
/// button under its left end and the coin counter under its right end, and a cross-hair.
/// </summary>
public static class InGameViewTemplate
{
    public const string Path = "UI/InGameView/InGameView";

    /// <summary>How wide the fill is drawn: its ends (the first and last eighth) hide under the level badges.</summary>
    public const float FillWidth = 528f;

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject aView)
    {
        ShellLayout.ViewWidget(aView);
        var view = aView.AddComponent<InGameView>();
        view.top = Widget<UIWidget>(aView, "Top", new Vector2(ShellLayout.ReferenceWidth, 330f));
        ShellLayout.Across(view.top, aView.Transform);
        view.levelProgress = AddLevelProgress(view.top);
        view.buttonsBar = AddButtonsBar(view.top);
        view.cashBar = AddCashBar(view.top);
        AddCrossChair(aView);
    }

    private static LevelProgress AddLevelProgress(UIWidget aTop)
    {
        var part = Widget<UIWidget>(aTop, "Level Progress", new Vector2(700f, 130f), new Vector2(0f, 40f)).SceneObject.AddComponent<LevelProgress>();
        // OverlayPart.Show slides this container between (0, 60) and zero, so the offset of 40
        // belongs on the part around it; placed here, it would be lost at the first slide.
        var container = part.container = Widget<UIWidget>(part, "Container", new Vector2(700f, 130f));
        Sprite(container, "Track", "bar_back", new Vector2(FillWidth + 20f, 50f), type: SpriteDrawMode.Sliced);
        // LevelProgress fills from 0.125 to 0.875 of this width, so the fill's edge travels 528 ×
        // 0.75 = 396 units, matching the roller's -198 to 198. At progress 0.25 both stand at -99.
        // A new FillWidth needs new roller ends too.
        part.fill = Sprite(container, "Fill", "progress_fill", new Vector2(FillWidth, 34f), color: ShellColors.Gold, type: SpriteDrawMode.Filled);
        part.roller = Sprite(container, "Roller", "circle", new Vector2(58f), color: Color.White);
        Sprite(part.roller, "Dot", "circle", new Vector2(36f), color: ShellColors.Warm);
        part.currentLevel = Badge(container, "Current Level", -FillWidth / 2f, ShellColors.Gold);
        // Alpha is forced to 1 so that the bar's end does not show through the badge.
        part.nextLevel = Badge(container, "Next Level", FillWidth / 2f, ShellColors.Panel with { a = 1f });
        // These setters write straight into the labels, fill and roller, so they must follow the
        // assignments above; the next badge would otherwise keep its initial "1".
        part.CurrentLevel = 1;
        part.NextLevel = 2;
        part.Progress = 0f;
        return part;
    }

    /// <summary>A round badge at one end of the bar with a level number in it.</summary>
    private static UILabel Badge(UIWidget aContainer, string aName, float aX, Color aColor)
    {
        var rim = Sprite(aContainer, aName, "circle", new Vector2(120f), new Vector2(aX, 0f), color: Color.White);
        Sprite(rim, "Face", "circle", new Vector2(104f), color: aColor);
        var number = Label(rim, "Number", "1", 54, new Vector2(92f, 70f), new Vector2(0f, 2f));
        ShellButtons.Outline(number);
        return number;
    }

    private static ButtonsBar AddButtonsBar(UIWidget aTop)
    {
        var part = Widget<UIWidget>(aTop, "Buttons Bar", anchors: WidgetAnchors.Pin(0f, 0.5f, 130, 130, 100, -100)).SceneObject.AddComponent<ButtonsBar>();
        part.container = Widget<UIWidget>(part, "Container", new Vector2(130f));
        part.btnRestart = ShellButtons.Icon(part.container, "Restart Button", "restart", 130f, ShellColors.Warm);
        return part;
    }

    private static CashBar AddCashBar(UIWidget aTop)
    {
        // Its own layer over the end screens, whose coins fly into it.
        var part = Widget<UIPanel>(aTop, "Cash Bar", anchors: WidgetAnchors.Pin(1f, 0.5f, 250, 90, -160, -100), depth: ModalTemplate.LayerDepth + 5).SceneObject.AddComponent<CashBar>();
        part.animateSpeed = 6f;
        part.container = Widget<UIWidget>(part, "Container", new Vector2(250f, 90f));
        Sprite(part.container, "Back", "bar_back", new Vector2(250f, 76f), type: SpriteDrawMode.Sliced);
        part.label = Label(part.container, "Value", "0", 54, new Vector2(150f, 70f), new Vector2(-40f, 2f));
        // The number grows leftwards, away from the coin: the label ends at -40 + 75 = 35 and the
        // coin starts at 85 - 42 = 43.
        part.label.Alignment = TextAlignment.Right;
        ShellButtons.Outline(part.label);
        Sprite(part.container, "Coin", "coin", new Vector2(84f), new Vector2(85f, 0f));
        return part;
    }

    /// <summary>Four ticks round the centre that snap out on a shot and settle back.</summary>
    private static void AddCrossChair(SceneObject aView)
    {
        var holder = Widget<UIWidget>(aView, "Cross Chair", new Vector2(200f));
        var cross = holder.SceneObject.AddComponent<CrossChair>();
        cross.animationTime = 0.3f;
        // The curve gives the share of the way back: 0 is the snapped-out place, 1 the rest place.
        cross.animationCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f));
        Vector2[] directions = [Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];
        cross.items = new CrossChair.Item[directions.Length];
        for (var i = 0; i < directions.Length; i++)
        {
            // A tick's long side lies along its direction, so the upper and lower ones, whose X is
            // 0, are tall. At rest each spans 22 to 58 units from the centre, snapped out 52 to
            // 88.
            var size = directions[i].X == 0f ? new Vector2(10f, 36f) : new Vector2(36f, 10f);
            var tick = Sprite(holder, "Tick " + i, "white", size, directions[i] * 40f);
            cross.items[i] = new CrossChair.Item { transform = tick.Transform, defaultPos = new Vector3(directions[i] * 40f, 0f), outPos = new Vector3(directions[i] * 70f, 0f) };
        }

        holder.SceneObject.SetActive(false);
    }
}
