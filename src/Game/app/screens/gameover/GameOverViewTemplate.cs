using System.Numerics;
using Engine;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>
/// Lays out "UI/GameOverView/GameOverView": "LEVEL FAILED" over a card with the level number, a
/// sad face and the skip button (a video, loading until one is ready), and the restart button below.
/// </summary>
public static class GameOverViewTemplate
{
    public static void Register() => Resources.RegisterTemplate(GameOverController.Path, Build);

    private static void Build(SceneObject aView)
    {
        var view = aView.AddComponent<GameOverView>();
        var layer = ModalTemplate.Layer(aView, view);
        ModalTemplate.TitleBar(layer, view, "LEVEL FAILED");
        var popup = ModalTemplate.Popup(layer, view, new Vector2(680f, 700f), 40f);
        view.lblLevel = Label(popup, "Level", "level 1", 64, new Vector2(600f, 90f), new Vector2(0f, 250f), color: ShellColors.Muted);
        Sprite(popup, "Face", "smile_1", new Vector2(220f), new Vector2(0f, 40f));
        view.btnSkip = ShellButtons.Text(popup, "Game Over Skip Button", "SKIP LEVEL", new Vector2(540f, 160f), ShellColors.Go, new Vector2(0f, -210f), "play");
        view.btnSkip.preloader = TransitionViewTemplate.BuildPreloader(view.btnSkip.SceneObject, new Vector2(-200f, 4f));
        view.btnSkip.preloader.Transform.LocalScale = new Vector3(0.4f);
        view.btnRestart = ShellButtons.Text(layer, "Game Over Restart Button", "RESTART", new Vector2(460f, 140f), ShellColors.Warm, new Vector2(0f, -470f), "restart");
        view.btnRestart.SceneObject.SetActive(false);
    }
}
