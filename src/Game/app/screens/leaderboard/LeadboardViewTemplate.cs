/*
 * Builds the leaderboard's widget trees in code and registers them under two resource paths. Build
 * makes the screen and fills the fields LeadboardView animates and reads; BuildList makes the
 * scrolling window and wires up LeadboardList. BuildRow serves both the row template, which the
 * list receives through RowPath, and the player's separate row, so a change to it alters both.
 * Positions are offsets within the parent widget, so moving the popup carries its contents along.
 */
using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Rendering2D;
using Engine.Rendering2D.Atlas;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// Lays out "UI/LeadboardView/LeadboardView": a card in the middle of the dimmed screen with its
/// title, five rows of the board in a clipped window, the player's highlighted row over the
/// window's middle and the "next" button below; and the row "UI/LeadboardView/LeadboardRow".
/// </summary>
public static class LeadboardViewTemplate
{
    public const string Path = "UI/LeadboardView/LeadboardView";

    public const string RowPath = "UI/LeadboardView/LeadboardRow";

    /// <summary>Above the overlay and the stick, below the modal screens and the transition.</summary>
    public const int LayerDepth = 18;

    private const float RowWidth = 660f;
    private const float RowHeight = 128f;
    /// <summary>
    /// At 128 units a row, 700 shows about five and a half rows, so rows get cut at the edges and
    /// the window has to clip.
    /// </summary>
    private const float WindowHeight = 700f;
    /// <summary>
    /// With the 10 unit border, the list covers -320 to 400 in the popup. That leaves 17 units to
    /// the caption above, whose lower edge is at 417, and 15 to the hint below, whose upper edge is
    /// at -335; a taller window needs those moved.
    /// </summary>
    private const float WindowY = 40f;

    private static readonly Color RowColor = new(0.2f, 0.25f, 0.42f);
    private static readonly Color PlayerRowColor = new(0.96f, 0.6f, 0.16f);

    public static void Register()
    {
        Resources.RegisterTemplate(Path, Build);
        Resources.RegisterTemplate(RowPath, static aRow => BuildRow(aRow, RowColor));
    }

    private static void Build(SceneObject aView)
    {
        ShellLayout.ViewWidget(aView);
        var view = aView.AddComponent<LeadboardView>();
        // The list's panels take the next two depths, 19 for the window and 20 for the player's
        // row, so the screen occupies 18 to 20 and a change of LayerDepth shifts all three.
        var layer = Widget<UIPanel>(aView, "Layer", anchors: WidgetAnchors.Fill(), depth: LayerDepth);
        view.fade = Sprite(layer, "Fade", SpriteAtlas.WhiteSpriteName, anchors: WidgetAnchors.Fill(), color: Color.Black);
        // The touch area fills the screen along with the dimmer and takes the touches that would
        // otherwise reach the game's controls.
        view.fade.SceneObject.AddComponent<TouchArea>();
        view.center = Widget<UIWidget>(layer, "Center", new Vector2(ShellLayout.ReferenceWidth, ShellLayout.ReferenceHeight));
        var popup = view.popup = Widget<UIWidget>(view.center, "Popup", new Vector2(740f, 1260f), new Vector2(0f, 30f));
        // The rim is 16 units larger than the card each way, so 8 units of it show as a border on
        // every side.
        Sprite(popup, "Rim", "panel", new Vector2(756f, 1276f), color: new Color(0.4f, 0.5f, 0.8f), type: SpriteDrawMode.Sliced);
        // Alpha is forced to 1 so that the rim and the dimmed game do not show through the card.
        Sprite(popup, "Card", "panel", new Vector2(740f, 1260f), color: ShellColors.Panel with { a = 1f }, type: SpriteDrawMode.Sliced);
        var title = Label(popup, "Title", "LEADERBOARD", 84, new Vector2(680f, 110f), new Vector2(0f, 525f), color: ShellColors.Gold);
        ShellButtons.Outline(title, 5f);
        Label(popup, "Caption", "1000 players this season", 40, new Vector2(640f, 56f), new Vector2(0f, 445f), color: ShellColors.Muted);
        view.list = BuildList(popup);
        var caption = Label(popup, "Hint", "Drag to look around", 36, new Vector2(600f, 50f), new Vector2(0f, -360f), color: ShellColors.Muted);
        caption.Alignment = TextAlignment.Center;
        view.btnNext = ShellButtons.Text(popup, "Leadboard Next Button", "NEXT", new Vector2(460f, 150f), ShellColors.Go, new Vector2(0f, -500f));
        view.availableFlags = Flags();
    }

    private static LeadboardList BuildList(UIWidget aPopup)
    {
        var area = Widget<UIWidget>(aPopup, "List", new Vector2(RowWidth + 20f, WindowHeight + 20f), new Vector2(0f, WindowY));
        Sprite(area, "Well", "panel", new Vector2(RowWidth + 20f, WindowHeight + 20f), color: ShellColors.Track, type: SpriteDrawMode.Sliced);
        var list = area.SceneObject.AddComponent<LeadboardList>();
        // The touch area has exactly the window's size, so touches on the border around it do not
        // reach the list's trigger.
        var touch = Widget<UIWidget>(area, "Touch", new Vector2(RowWidth, WindowHeight));
        touch.SceneObject.AddComponent<TouchArea>();
        list.trigger = touch.SceneObject.AddComponent<UIButtonTrigger>();
        list.trigger.isAnimate = false;
        var window = Widget<UIPanel>(area, "Window", new Vector2(RowWidth, WindowHeight), depth: LayerDepth + 1);
        window.Clipping = true;
        list.container = window;
        list.itemPrefab = Resources.LoadTemplate(RowPath);
        list.curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        // The player's row lies over the window, unclipped, so it can grow past the window's edges.
        var front = Widget<UIPanel>(area, "Front", new Vector2(RowWidth, RowHeight), depth: LayerDepth + 2);
        var current = new SceneObject("Current Row", front.Transform);
        // Both of this row's colours are PlayerRowColor, so SetHighlight leaves it looking the
        // same whichever value it gets.
        list.currentRow = BuildRow(current, PlayerRowColor);
        // Switches the row's scene object off, so it stays out of sight until something sets
        // IsUsed again.
        list.currentRow.IsUsed = false;
        // Comes last, once the container, the row template and the player's row are set; keep new
        // list settings above it.
        list.MakeRows();
        return list;
    }

    private static LeadboardRow BuildRow(SceneObject aRow, Color aColor)
    {
        var widget = aRow.AddComponent<UIWidget>();
        widget.Width = RowWidth;
        widget.Height = RowHeight;
        var row = aRow.AddComponent<LeadboardRow>();
        row.color = aColor;
        row.highlightColor = PlayerRowColor;
        // Being 8 units smaller than the row, the background leaves a 4 unit margin on each side.
        row.background = Sprite(aRow, "Background", "panel", new Vector2(RowWidth - 8f, RowHeight - 8f), color: aColor, type: SpriteDrawMode.Sliced);
        row.sprFlag = Sprite(aRow, "Flag", GameFlags.SpriteName(LanguageFlag.English), new Vector2(90f, 60f), new Vector2(-260f, 0f), depth: 1);
        // Across the row's -330 to 330 the flag spans -305 to -215, the name -190 to 110, the
        // place 110 to 260 and the arrows 270 to 318. Name and place touch at 110, so widening
        // either makes them overlap.
        row.lblName = Label(aRow, "Name", "Player", 46, new Vector2(300f, 64f), new Vector2(-40f, 0f), depth: 1);
        row.lblName.Alignment = TextAlignment.Left;
        ShellButtons.Outline(row.lblName, 2f);
        row.lblPlace = Label(aRow, "Place", "#1000", 46, new Vector2(150f, 64f), new Vector2(185f, 0f), color: ShellColors.Gold, depth: 1);
        row.lblPlace.Alignment = TextAlignment.Right;
        ShellButtons.Outline(row.lblPlace, 2f);
        row.sprUp = Arrow(aRow, "Up", "arrow_up", ShellColors.Go);
        row.sprDown = Arrow(aRow, "Down", "arrow_down", ShellColors.Stop);
        return row;
    }

    /// <summary>
    /// Both arrows sit on the same spot, so just one should show at a time. They start switched
    /// off, and the row's indicator methods switch them on.
    /// </summary>
    private static UISprite Arrow(SceneObject aRow, string aName, string aSprite, Color aColor)
    {
        var arrow = Sprite(aRow, aName, aSprite, new Vector2(48f), new Vector2(294f, 0f), color: aColor, depth: 2);
        arrow.SceneObject.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// Makes one item per LanguageFlag value, in ascending order, so GetLocationFlag finds a match
    /// for whatever ToFlag returns, and a new enum member also needs a sprite name from GameFlags.
    /// </summary>
    private static LeadboardView.FlagItem[] Flags() =>
        [.. Enum.GetValues<LanguageFlag>().Select(static aFlag => new LeadboardView.FlagItem(aFlag, GameFlags.SpriteName(aFlag)))];
}
