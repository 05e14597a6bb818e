using System.Numerics;
using Engine;
using Engine.Canvas;
using Vornex;

/// <summary>
/// Builds a runner level's screen layer on its own canvas, 960 units tall: the tutorial hint low
/// on the screen, the progress strip at the top, the crafting panel at the bottom, the win and
/// defeat screens over a shade, and the floating bonus text, all wired to a <see cref="UIMaster"/>.
/// </summary>
public static class RunnerScreens
{
    /// <summary>
    /// Every position and size below is in these units, so changing it rescales the whole layout:
    /// the crafting panel's 380 is about 40% of the height.
    /// </summary>
    public const float ReferenceHeight = 960f;

    /// <summary>Above the stick's canvas, so that buttons take the touches they are under.</summary>
    public const int SortOrder = 10;

    private const float RibbonHeight = 120f;
    private const float RibbonDrop = 10f;

    /// <summary>How far below the top of the screen an end panel's ribbon may start: under the sound badge, with a margin.</summary>
    private const float RibbonTop = MuteKey.BottomFromTop + 14f;

    /// <summary>Where an end panel's top edge stands, from the top of the screen; its ribbon rises above it.</summary>
    private const float PanelTop = RibbonTop + (RibbonHeight * 0.5f) - RibbonDrop;

    /// <summary>
    /// Y runs from 0 at the bottom to 1 at the top, so offsets from this anchor are negative to
    /// move into the screen, and those from the bottom one positive.
    /// </summary>
    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _bottom = new(0.5f, 0f);
    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    public const string ObjectName = "Runner Screens";

    /// <summary>Builds the screens under <paramref name="stage"/>, the level's root object.</summary>
    public static UIMaster Build(Transform stage, string tutorial)
    {
        var canvasObject = new SceneObject(ObjectName, stage);
        canvasObject.AddComponent<CanvasRect>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceHeight = ReferenceHeight;
        canvas.SortOrder = SortOrder;
        var root = canvasObject.Transform;
        var master = canvasObject.AddComponent<UIMaster>();

        var (crafting, craftAnim, spearAnim, look) = Crafting(root, master);
        var steering = Tutorial(root, tutorial);
        Hints(canvasObject, steering);
        master.Wire(new RunnerScreenParts(
            steering,
            Progression(canvasObject),
            crafting,
            DefeatScreen(root, master),
            WinScreen(root, master),
            craftAnim,
            spearAnim,
            Bonus(root),
            look,
            TapToThrow(root)));
        return master;
    }

    private static SceneObject Tutorial(Transform root, string text)
    {
        var tutorial = CanvasPiece.Rect("Tutorial", root, _bottom, new Vector2(0f, 250f), new Vector2(480f, 200f));
        var hand = CanvasPiece.Rect("Hand", tutorial.Transform, _centre, new Vector2(0f, 40f), new Vector2(84f, 105f));
        CanvasPiece.Image(hand, "hand", Color.White);
        // The hand sits on its own rect because TutorialHand moves it every frame; the hint beside
        // it stays still.
        hand.SceneObject.AddComponent<TutorialHand>();
        CanvasPiece.Text(CanvasPiece.Rect("Hint", tutorial.Transform, _centre, new Vector2(0f, -60f), new Vector2(480f, 50f)), text, 34f, Color.White, RunnerScreenColors.Ink);
        return tutorial.SceneObject;
    }

    // Under the progress strip and the cart counter, clear of the track ahead and of the stick.
    private static void Hints(SceneObject canvasObject, SceneObject steering)
    {
        var (pill, text) = DarkPill("First Hint", canvasObject.Transform, _top, new Vector2(0f, -270f));
        canvasObject.AddComponent<FirstHints>().Wire(steering, pill, text);
    }

    /// <summary>One line of white text on a dark pill, for a message over the game.</summary>
    private static (SceneObject Pill, CanvasText Text) DarkPill(string name, Transform parent, Vector2 anchor, Vector2 position)
    {
        var pill = CanvasPiece.Rect(name, parent, anchor, position, new Vector2(500f, 64f));
        CanvasPiece.Image(pill, "panel", RunnerScreenColors.Ink.WithAlpha(0.85f), sliced: true);
        var text = CanvasPiece.Text(CanvasPiece.Fill("Text", pill.Transform), string.Empty, 25f, Color.White, RunnerScreenColors.Ink);
        return (pill.SceneObject, text);
    }

    // Over the open track between the finish and the mammoth, where the taps go.
    private static ThrowHint TapToThrow(Transform root)
    {
        var hint = CanvasPiece.Rect(ThrowHint.ObjectName, root, _bottom, new Vector2(0f, 540f), new Vector2(480f, 200f));
        var hand = CanvasPiece.Rect("Hand", hint.Transform, _centre, new Vector2(0f, 45f), new Vector2(84f, 105f));
        CanvasPiece.Image(hand, "hand", Color.White);
        var pill = CanvasPiece.Rect("Hint", hint.Transform, _centre, new Vector2(0f, -55f), new Vector2(340f, 70f));
        CanvasPiece.Image(pill, "panel", RunnerScreenColors.Shade, sliced: true);
        CanvasPiece.Text(CanvasPiece.Fill("Text", pill.Transform), ThrowHint.Text, 40f, Color.White, RunnerScreenColors.Ink);
        var component = hint.SceneObject.AddComponent<ThrowHint>();
        component.Wire(hand);
        hint.SceneObject.SetActive(false);
        return component;
    }

    private static CanvasRect Progression(SceneObject canvasObject)
    {
        // This rect is the one UIMaster.HideLevelProgression slides from -70 to 200, past the top
        // edge, so all parts of the strip must stay beneath it.
        var strip = CanvasPiece.Rect("Level Progression", canvasObject.Transform, _top, new Vector2(0f, -70f), new Vector2(420f, 90f));
        // The text is a placeholder that LevelProgress overwrites when it starts, if there is a
        // GameMaster.
        var level = CanvasPiece.Text(CanvasPiece.Rect("Level", strip.Transform, _centre, new Vector2(0f, 22f), new Vector2(400f, 40f)), "Level 1", 32f, Color.White, RunnerScreenColors.Ink);
        var track = CanvasPiece.Rect("Slider", strip.Transform, _centre, new Vector2(0f, -20f), new Vector2(360f, 26f));
        CanvasPiece.Image(track, "bar_back", Color.White.WithAlpha(0.8f), sliced: true);
        // Anchored to the track's left edge at full height with no width of its own; the pivot on
        // that edge makes it grow to the right only.
        var fill = CanvasPiece.Rect("Fill", track.Transform, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        fill.Pivot = new Vector2(0f, 0.5f);
        CanvasPiece.Image(CanvasPiece.Fill("Bar", fill.Transform, 3f), "bar_fill_yellow", Color.White, sliced: true);
        var handle = CanvasPiece.Rect("Handle", track.Transform, _centre, Vector2.Zero, new Vector2(40f, 40f));
        CanvasPiece.Image(handle, "circle", RunnerScreenColors.Ink);
        // Inset by 5 inside the 40-unit handle, leaving a dark rim of that width.
        CanvasPiece.Image(CanvasPiece.Fill("Face", handle.Transform, 5f), "circle", RunnerScreenColors.Choice);
        var slider = track.SceneObject.AddComponent<CanvasSlider>();
        // The slider only displays progress; the player must not be able to drag it.
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        canvasObject.AddComponent<LevelProgress>().Wire(slider, level);
        return strip;
    }

    private static (SceneObject Panel, Animator CraftAnim, Animator SpearAnim, CraftingLook Look) Crafting(Transform root, UIMaster master)
    {
        var panel = CanvasPiece.Rect("Crafting", root, _bottom, new Vector2(0f, 200f), new Vector2(500f, 380f));
        CanvasPiece.Image(panel, "panel", RunnerScreenColors.PanelEdge, sliced: true, catchesPointer: true);
        CanvasPiece.Image(CanvasPiece.Fill("Face", panel.Transform, 6f), "panel", RunnerScreenColors.Panel, sliced: true);
        CanvasPiece.Text(CanvasPiece.Rect("Title", panel.Transform, _top, new Vector2(0f, -40f), new Vector2(460f, 50f)), "Craft a weapon", 38f, RunnerScreenColors.Ink);

        var (spearRing, spearIcon) = Choice(panel.Transform, "Spear", RunnerSprites.Spear, -150f, master.SpearPress);
        var (axeRing, _) = Choice(panel.Transform, "Axe", RunnerSprites.Axe, 0f, master.AxePress);
        var (bowRing, _) = Choice(panel.Transform, "Bow", RunnerSprites.Bow, 150f, master.BowPress);
        var craft = CanvasPiece.Button("Craft", panel.Transform, _bottom, new Vector2(0f, 58f), new Vector2(280f, 84f), RunnerScreenColors.Disabled, "Craft", master.CraftPress);
        var craftImage = craft.GetComponent<CanvasImage>()!;
        var look = new CraftingLook(spearRing, axeRing, bowRing, craftImage, OnlySpear(panel.Transform));
        look.Show(false, false, false, false);
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, CraftClips.AddCraft(craft.SceneObject.AddComponent<Animator>()), CraftClips.AddSpear(spearIcon.AddComponent<Animator>()), look);
    }

    // On a dark pill just above the panel, clear of the choices and the Craft button.
    private static SceneObject OnlySpear(Transform panel)
    {
        var (pill, text) = DarkPill("Only Spear", panel, _top, new Vector2(0f, 50f));
        text.Text = CraftingLook.OnlySpearText;
        return pill;
    }

    /// <summary>
    /// Builds one weapon slot, whose circle is the button, and returns the ring to toggle and the
    /// icon to animate.
    /// </summary>
    private static (SceneObject Ring, SceneObject Icon) Choice(Transform panel, string name, string sprite, float x, Action onPress)
    {
        var slot = CanvasPiece.Rect(name + " Button", panel, _centre, new Vector2(x, 40f), new Vector2(120f, 120f));
        // Larger than the 120-unit slot by 22, so it shows 11 units beyond the face all round.
        var ring = CanvasPiece.Rect("Chosen", slot.Transform, _centre, Vector2.Zero, new Vector2(142f, 142f));
        CanvasPiece.Image(ring, "circle", RunnerScreenColors.Chosen);
        var face = CanvasPiece.Image(slot, "circle", RunnerScreenColors.Choice, catchesPointer: true);
        var button = slot.SceneObject.AddComponent<CanvasButton>();
        button.TargetGraphic = face;
        button.Clicked += onPress;
        var icon = CanvasPiece.Rect("Icon", slot.Transform, _centre, Vector2.Zero, new Vector2(80f, 80f));
        CanvasPiece.Image(icon, sprite, RunnerScreenColors.Ink);
        CanvasPiece.Text(CanvasPiece.Rect("Name", slot.Transform, _bottom, new Vector2(0f, -26f), new Vector2(140f, 32f)), name, 26f, RunnerScreenColors.Ink);
        return (ring.SceneObject, icon.SceneObject);
    }

    /// <summary>
    /// A panel over a shade that takes every touch, with its title on a ribbon and one button;
    /// hidden. The title stands in white on a ribbon of the screen's colour, which reads on the cream panel.
    /// Every panel hangs from the same line, low enough that its ribbon clears the sound badge.
    /// </summary>
    internal static (SceneObject Screen, Transform Panel) EndScreen(Transform root, string name, string title, Color ribbonColor, float panelHeight, string action, Color actionColor, Action onAction)
    {
        var panelY = (ReferenceHeight * 0.5f) - PanelTop - (panelHeight * 0.5f);
        // The shade reaches past the screen's edges so that the panel sprite's rounded corners stay out of sight.
        var screen = CanvasPiece.Fill(name, root, inset: -40f);
        CanvasPiece.Image(screen, "panel", RunnerScreenColors.Shade, sliced: true, catchesPointer: true);
        var panel = CanvasPiece.Rect("Panel", screen.Transform, _centre, new Vector2(0f, panelY), new Vector2(480f, panelHeight));
        CanvasPiece.Image(panel, "panel", RunnerScreenColors.PanelEdge, sliced: true);
        CanvasPiece.Image(CanvasPiece.Fill("Face", panel.Transform, 6f), "panel", RunnerScreenColors.Panel, sliced: true);
        var ribbon = CanvasPiece.Rect("Ribbon", panel.Transform, _top, new Vector2(0f, -RibbonDrop), new Vector2(440f, RibbonHeight));
        CanvasPiece.Image(ribbon, "button", ribbonColor, sliced: true);
        CanvasPiece.Text(CanvasPiece.Fill("Title", ribbon.Transform), title, 68f, Color.White, RunnerScreenColors.Ink);
        CanvasPiece.Button(action, panel.Transform, _bottom, new Vector2(0f, 80f), new Vector2(300f, 100f), actionColor, action, onAction);
        screen.SceneObject.SetActive(false);
        return (screen.SceneObject, panel.Transform);
    }

    private static DefeatScreen DefeatScreen(Transform root, UIMaster master)
    {
        var (screen, panel) = EndScreen(root, "Defeat Screen", "Defeat", RunnerScreenColors.Loss, 400f, "Try again", RunnerScreenColors.Again, master.Restart);
        // The longest cause takes the panel's whole width on one line.
        var cause = CanvasPiece.Text(CanvasPiece.Rect("Cause", panel, _centre, new Vector2(0f, 30f), new Vector2(470f, 42f)), string.Empty, 28f, RunnerScreenColors.Ink);
        var tip = Line(panel, "Tip", -20f, 24f, RunnerScreenColors.Hint);
        var defeat = screen.AddComponent<DefeatScreen>();
        defeat.Wire(cause, tip);
        return defeat;
    }

    private static WinScreen WinScreen(Transform root, UIMaster master)
    {
        var (screen, panel) = EndScreen(root, "Win Screen", "Victory!", RunnerScreenColors.Victory, 620f, "Next", RunnerScreenColors.Go, master.NextLevel);
        var level = Line(panel, "Level Name", 150f, 44f, RunnerScreenColors.Ink);
        var stars = new Transform[StarRule.MaxStars];
        for (var i = 0; i < stars.Length; i++)
        {
            var slot = CanvasPiece.Rect($"Star {i + 1}", panel, _centre, new Vector2((i - 1) * 120f, 40f - (i == 1 ? -14f : 0f)), new Vector2(104f, 104f));
            CanvasPiece.Image(slot, "star_empty", Color.White);
            var filled = CanvasPiece.Fill("Won", slot.Transform);
            CanvasPiece.Image(filled, "star", Color.White);
            stars[i] = filled.Transform;
        }

        var items = Line(panel, "Items Left", -50f, 32f, RunnerScreenColors.Ink);
        var sites = Line(panel, "Sites Built", -95f, 32f, RunnerScreenColors.Ink);
        var hint = Line(panel, "Star Hint", -140f, 24f, RunnerScreenColors.Hint);
        var win = screen.AddComponent<WinScreen>();
        win.Wire(level, items, sites, hint, stars);
        return win;
    }

    private static CanvasText Line(Transform panel, string name, float y, float size, Color color) =>
        CanvasPiece.Text(CanvasPiece.Rect(name, panel, _centre, new Vector2(0f, y), new Vector2(440f, size * 1.4f)), string.Empty, size, color);

    private static BonusText Bonus(Transform root)
    {
        // BonusText takes this place as its start: from 140 a bonus climbs to 280 and a penalty
        // sinks to 0, the screen's centre.
        var rect = CanvasPiece.Rect("Bonus Text", root, _centre, new Vector2(0f, 140f), new Vector2(300f, 80f));
        // Left active but empty, so nothing shows until BonusText writes the first amount.
        var text = CanvasPiece.Text(rect, string.Empty, 60f, RunnerScreenColors.Bonus, RunnerScreenColors.Ink);
        var bonus = rect.SceneObject.AddComponent<BonusText>();
        bonus.Wire(rect, text, RunnerScreenColors.Bonus, RunnerScreenColors.Penalty);
        return bonus;
    }
}
