/*
 * Builds the pause panel in code: Register files Build under Path, the same constant
 * PauseController returns as its ViewPath. Build adds the PauseView first, because the
 * ModalTemplate helpers for the layer, title and popup take it as an argument, then stores the
 * three buttons in the fields whose clicks the view listens to.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using static Engine.ViewBuilder;

namespace Vornex;

/// <summary>Lays out "UI/PauseView/PauseView": "PAUSED" over a panel of three wide buttons.</summary>
public static class PauseViewTemplate
{
    public const string Path = "UI/PauseView/PauseView";

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    private static void Build(SceneObject aView)
    {
        var view = aView.AddComponent<PauseView>();
        var layer = ModalTemplate.Layer(aView, view);
        ModalTemplate.TitleBar(layer, view, "PAUSED");
        var popup = ModalTemplate.Popup(layer, view, new Vector2(640f, 620f));
        var size = new Vector2(520f, 140f);
        // Centres 180 apart with a height of 140 leave gaps of 40 between the buttons.
        view.btnResume = ShellButtons.Text(popup, "Pause Resume Button", "RESUME", size, ShellColors.Go, new Vector2(0f, 180f), "play");
        view.btnRestart = ShellButtons.Text(popup, "Pause Restart Button", "RESTART", size, ShellColors.Warm, new Vector2(0f, 0f), "restart");
        view.btnSettings = ShellButtons.Text(popup, "Pause Settings Button", "SETTINGS", size, ShellColors.Cool, new Vector2(0f, -180f), "gear");
        var help = Label(layer, "Pause Keys Help", KeysHelp, 34, new Vector2(660f, 150f), new Vector2(0f, -440f), color: ShellColors.Muted);
        // Shrinks the text when its three lines would not fit the 660 by 150 box.
        help.Overflow = UILabelOverflow.ShrinkContent;
    }

    /// <summary>The keys of a run and of the menus, as the README's table gives them.</summary>
    public const string KeysHelp = "Steer: arrows, A and D, d-pad or stick\nPause: Esc, B or Start   Mute: M\nMenus: Tab or arrows, then Enter or A";
}
