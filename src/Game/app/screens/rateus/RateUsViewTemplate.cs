using System.Numerics;
using Engine;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// Lays out "UI/RateUsView/RateUsView": "RATE US" over a card with a question, a row of five
/// large stars, the rate button, and "maybe later" under it; a smile rises out of the card after a rating.
/// </summary>
public static class RateUsViewTemplate
{
    public const string Path = "UI/RateUsView/RateUsView";
    public const string StarPath = "UI/RateUsView/StarButton";

    /// <summary>The star row is drawn this much larger than its spacing, for fingers.</summary>
    public const float StarRowScale = 1.4f;

    /// <summary>A star's side before the row's scale: a finger's width apart from the next one.</summary>
    public const float StarSize = 72f;

    public static void Register()
    {
        Resources.RegisterTemplate(StarPath, BuildStar);
        Resources.RegisterTemplate(Path, Build);
    }

    private static void Build(SceneObject aView)
    {
        var view = aView.AddComponent<RateUsView>();
        var layer = ModalTemplate.Layer(aView, view);
        ModalTemplate.TitleBar(layer, view, "RATE US");
        var popup = ModalTemplate.Popup(layer, view, new Vector2(700f, 640f), 40f);
        view.lblTitle = Label(popup, "Title", "Enjoying the run?", 62, new Vector2(620f, 90f), new Vector2(0f, 220f), color: ShellColors.Gold);
        ShellButtons.Outline(view.lblTitle, 4f);
        view.lblDesc = Label(popup, "Description", "Tap a star to rate the game", 40, new Vector2(620f, 60f), new Vector2(0f, 140f), color: ShellColors.Muted);
        view.container = Widget<UIWidget>(popup, "Stars", new Vector2(500f, 100f), new Vector2(0f, 10f));
        view.container.Transform.LocalScale = new Vector3(StarRowScale);
        view.starButtonPrefab = Resources.LoadTemplate(StarPath);
        view.btnRate = ShellButtons.Text(popup, "Rate Button", "RATE", new Vector2(440f, 130f), ShellColors.Go, new Vector2(0f, -170f));
        view.btnMaybeLater = ShellButtons.Text(layer, "Maybe Later Button", "MAYBE LATER", new Vector2(440f, 100f), new Color(0.32f, 0.36f, 0.5f), new Vector2(0f, -400f));
        view.sprSmile = Sprite(popup, "Smile", GameSprites.SmileNames[^1], new Vector2(170f), new Vector2(0f, 90f));
        view.sprSmile.SceneObject.SetActive(false);
        view.ratingSmiles = [.. GameSprites.SmileNames];
    }

    /// <summary>An empty star with a gold one over it that shows while the star is selected.</summary>
    private static void BuildStar(SceneObject aStar)
    {
        var sprite = aStar.AddComponent<UISprite>();
        sprite.SpriteName = "star_empty";
        sprite.Width = sprite.Height = StarSize;
        aStar.AddComponent<TouchArea>();
        aStar.AddComponent<UIButtonTrigger>();
        var star = aStar.AddComponent<StarButton>();
        star.sprBackground = sprite;
        star.sprStar = Sprite(aStar, "Gold", "star", new Vector2(StarSize));
        star.sprStar.SceneObject.SetActive(false);
    }
}
