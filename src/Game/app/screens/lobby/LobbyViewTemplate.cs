/*
 * Builds the lobby screen's widget tree in code and hands each part to the LobbyView component
 * through its public fields. Register files Build under Path; Build makes the top bar and the
 * bottom panel, then calls AddTapHint and AddDragHint, which each add a widget carrying its own
 * animation component and finish with Caption. The motion itself runs in TutorialTapToPlay and
 * TutorialDragToMove; only their targets, timings and limits are set here. Positions place a
 * widget's centre relative to its parent, with y pointing up.
 */
using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Rendering2D;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// Lays out "UI/LobbyView/LobbyView": the level number large in the top bar with the settings
/// button beside it (and the shop's under that, and under it a named level's name and best stars),
/// and a bottom panel with the two hints over the stick's place.
/// </summary>
public static class LobbyViewTemplate
{
    public const string Path = "UI/LobbyView/LobbyView";

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject aView)
    {
        ShellLayout.ViewWidget(aView);
        var view = aView.AddComponent<LobbyView>();
        view.top = Widget<UIWidget>(aView, "Top", new Vector2(ShellLayout.ReferenceWidth, 330f));
        ShellLayout.Across(view.top, aView.Transform);
        view.lblLevel = Label(view.top, "Level Caption", "Level 1", 120, new Vector2(440f, 150f), new Vector2(0f, -40f), color: ShellColors.Gold);
        ShellButtons.Outline(view.lblLevel, 6f);
        view.lblName = Label(view.top, "Level Name", string.Empty, 50, new Vector2(560f, 64f), new Vector2(0f, -142f));
        ShellButtons.Outline(view.lblName);
        view.stars = ShellStars.Build(view.top, "Level Stars", 64f, new Vector2(0f, -222f));
        // Built inactive, like the coins row and the shop button below, so it stays unseen until
        // other code activates it.
        view.stars.SceneObject.SetActive(false);
        // Pinned to the left edge: a centre 140 in and a width of 230 leave a margin of 25.
        view.coinsRow = Widget<UIWidget>(view.top, "Coins", new Vector2(230f, 96f), anchors: WidgetAnchors.Pin(0f, 0.5f, 230, 96, 140, -40));
        Sprite(view.coinsRow, "Badge", "panel", anchors: WidgetAnchors.Fill(), color: ShellColors.Panel with { a = 0.8f }, type: SpriteDrawMode.Sliced);
        Sprite(view.coinsRow, "Coin", "coin", new Vector2(76f), new Vector2(-64f, 0f), depth: 1);
        view.lblCoins = Label(view.coinsRow, "Count", "0", 56, new Vector2(130f, 80f), new Vector2(44f, 0f), color: ShellColors.Gold, depth: 1);
        view.lblCoins.Alignment = TextAlignment.Left;
        ShellButtons.Outline(view.lblCoins);
        view.coinsRow.SceneObject.SetActive(false);
        view.btnSettings = ShellButtons.Icon(view.top, "Lobby Settings Button", "gear", 140f, ShellColors.Cool, aAnchors: WidgetAnchors.Pin(1f, 0.5f, 140, 140, -100, -40));
        // The gear spans -110 to 30 in height and this button -260 to -140, a gap of 30, so it
        // hangs below the 330-high bar, whose lower edge is at -165.
        view.btnShop = ShellButtons.Icon(view.top, "Lobby Shop Button", "shirt", 120f, ShellColors.Go, aAnchors: WidgetAnchors.Pin(1f, 0.5f, 120, 120, -100, -200));
        view.btnShop.SceneObject.SetActive(false);

        view.bottom = Widget<UIWidget>(aView, "Bottom", new Vector2(ShellLayout.ReferenceWidth, 480f));
        ShellLayout.Across(view.bottom, aView.Transform, 40);
        Sprite(view.bottom, "Panel", "panel", anchors: WidgetAnchors.Fill(), color: ShellColors.Panel with { a = 0.8f }, type: SpriteDrawMode.Sliced);
        view.tapToPlay = AddTapHint(view.bottom);
        view.dragToMove = AddDragHint(view.bottom);
    }

    /// <summary>A hand that taps, with a ring spreading under its finger.</summary>
    private static UIWidget AddTapHint(UIWidget aBar)
    {
        var hint = Widget<UIWidget>(aBar, "Tap To Play", new Vector2(300f, 400f), new Vector2(-180f, 10f));
        var tap = hint.SceneObject.AddComponent<TutorialTapToPlay>();
        tap.handWave = Sprite(hint, "Wave", "ring", new Vector2(130f), new Vector2(30f, 52f), color: ShellColors.Gold);
        // The turning point lies 90 below the hand's centre, so rotating the pivot swings the hand
        // over like a wrist instead of spinning it in place.
        var pivot = Widget<UIWidget>(hint, "Hand Pivot", new Vector2(10f), new Vector2(0f, -90f));
        Sprite(pivot, "Hand", "hand", new Vector2(120f, 150f), new Vector2(0f, 90f));
        tap.handPivot = pivot.Transform;
        // Press and release take 0.35 s each and a 0.5 s wait follows, so one cycle lasts about
        // 1.2 s.
        tap.rotationDuration = 0.35f;
        tap.fromRotation = Vector3.Zero;
        tap.toRotation = new Vector3(0f, 0f, -16f);
        tap.rotationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        tap.fromScale = new Vector3(0.3f);
        tap.toScale = new Vector3(1.5f);
        Caption(hint, "TAP TO PLAY");
        return hint;
    }

    /// <summary>A hand that steers round a small stick, along a loop of four waypoints.</summary>
    private static UIWidget AddDragHint(UIWidget aBar)
    {
        var hint = Widget<UIWidget>(aBar, "Drag To Move", new Vector2(300f, 400f), new Vector2(180f, 10f));
        Sprite(hint, "Stick Base", "ring", new Vector2(230f), new Vector2(0f, 50f), color: Color.White with { a = 0.35f });
        var drag = hint.SceneObject.AddComponent<TutorialDragToMove>();
        Vector2[] loop = [new(-95f, 50f), new(0f, 125f), new(95f, 50f), new(0f, -25f)];
        drag.wayPoints = new Transform[loop.Length];
        for (var i = 0; i < loop.Length; i++)
        {
            // Waypoints and hand pivot must share the hint as parent, because the steering
            // subtracts their local positions directly.
            drag.wayPoints[i] = Widget<UIWidget>(hint, "Way Point " + i, new Vector2(4f), loop[i]).Transform;
        }

        var pivot = Widget<UIWidget>(hint, "Hand Pivot", new Vector2(10f), loop[^1]);
        Sprite(pivot, "Knob", "circle", new Vector2(70f), color: Color.White with { a = 0.6f });
        // At 130 high and 62 down, the hand's top edge is at 3, so the fingertip meets the knob's
        // middle.
        Sprite(pivot, "Hand", "hand", new Vector2(104f, 130f), new Vector2(14f, -62f));
        drag.handPivot = pivot.Transform;
        // These limits are in the hint's local units. With a mass of 1 the velocity changes at the
        // rate of its gap to the desired one, at most 520 on an axis (-260 to 260), which stays
        // under the force cap of 900.
        drag.maxVelocity = 260f;
        drag.maxForce = 900f;
        drag.maxSpeed = 260f;
        drag.arriveDistance = 25f;
        drag.mass = 1f;
        Caption(hint, "DRAG TO MOVE");
        return hint;
    }

    private static void Caption(UIWidget aHint, string aText)
    {
        var caption = Label(aHint, "Caption", aText, 46, new Vector2(300f, 60f), new Vector2(0f, -155f));
        ShellButtons.Outline(caption);
    }
}
