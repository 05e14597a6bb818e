using System.Collections;
using System.Numerics;
using Engine;
using Engine.Widgets;
using Tessery.Core;
using Vornex;

namespace Demos;

/// <summary>Waits for the lobby, then does what a player would to bring one run screen up.</summary>
public sealed class RunScreensShowcase : Behaviour
{
    /// <summary>A finger of its own, so the mouse never takes it over.</summary>
    private const int FingerId = 7;

    /// <summary>The run screen to bring up.</summary>
    public Shot Shown { get; set; }

    private bool _isDone;

    public enum Shot
    {
        /// <summary>A run with the stick held up and to the right, coins counted and a label rising.</summary>
        Run,

        /// <summary>A burst of coins flying into the cash bar.</summary>
        Coins,

        Settings,

        /// <summary>The rate-us prompt with four stars chosen.</summary>
        RateUs,

        /// <summary>The pause panel over a run.</summary>
        Pause,

        /// <summary>The level-complete screen with the notice of a video not ready.</summary>
        DebriefingNotice,

        /// <summary>The game-over screen with the notice of a video that could not be shown.</summary>
        GameOverNotice,

        /// <summary>Five stars on rate-us: the smile rising and the thanks.</summary>
        RateUsThanks,

        /// <summary>The leaderboard fading in while "Oops!" still shows.</summary>
        LeaderboardOops,
    }

    private static Menu Menu => TesEngine.Get<Menu>()!;

    protected override void OnUpdate()
    {
        if (_isDone || TesEngine.Get<Menu>()?.Get<LobbyController>() is not { IsShown: true })
        {
            return;
        }

        _isDone = true;
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        yield return new WaitSeconds(0.3f);
        yield return Shown switch
        {
            Shot.Run => HoldStick(),
            Shot.Coins => FlyCoins(),
            Shot.Settings => Settings(),
            Shot.RateUs => RateUs(),
            Shot.DebriefingNotice => Notice(Menu.Get<DebriefingController>()!, RewardedButton.AdNotReadyNotice),
            Shot.GameOverNotice => Notice(Menu.Get<GameOverController>()!, RewardedButton.VideoFailedNotice),
            Shot.RateUsThanks => RateUsThanks(),
            Shot.LeaderboardOops => LeaderboardOops(),
            _ => Pause(),
        };
    }

    private static IEnumerator HoldStick()
    {
        var start = new Vector2(Screen.Width * 0.45f, Screen.Height * 0.25f);
        Input.QueueTouchDown(FingerId, start);
        yield return null;
        var inGame = Menu.Get<InGameController>()!;
        inGame.SetCashValue(1250);
        inGame.ShowCashBar(true);
        inGame.SetProgress(0.4f);
        Input.QueueTouchMove(FingerId, start + new Vector2(Screen.Width * 0.1f, Screen.Width * 0.08f));
        yield return new WaitSeconds(0.4f);
        var world = Camera.Main!.Transform.Position + (Camera.Main.Transform.Forward * 8f);
        Menu.Get<FlyingLabelsController>()!.SpawnLabel(3, world, LabelKind.Coin, FlyingLabelsController.ValueMode.Add);
    }

    private static IEnumerator FlyCoins()
    {
        Menu.Get<LobbyController>()!.StartGameHandler();
        var inGame = Menu.Get<InGameController>()!;
        inGame.SetCashValue(250);
        inGame.ShowCashBar(true);
        yield return new WaitSeconds(0.4f);
        Menu.Get<FlyingCoinsController>()!.SpawnCoins(20, new Vector3(0f, -150f, 0f), inGame.GetCashBarPosition());
    }

    private static IEnumerator RateUs()
    {
        Menu.Get<LobbyController>()!.SettingsHandler();
        yield return new WaitSeconds(0.8f);
        yield return Tap("Rate Us Button");
        yield return new WaitSeconds(0.8f);
        yield return Tap("Star 4");
    }

    private static IEnumerator Notice(IController aScreen, string aNotice)
    {
        Menu.Get<LobbyController>()!.StartGameHandler();
        aScreen.Show();
        yield return new WaitSeconds(3.2f);
        Menu.Get<PopupNotifyController>()!.SetDescription(aNotice).Show();
    }

    private static IEnumerator RateUsThanks()
    {
        yield return RateUs();
        yield return Tap("Star 5");
        yield return Tap("Rate Button");
    }

    private static IEnumerator LeaderboardOops()
    {
        Menu.Get<LobbyController>()!.StartGameHandler();
        Menu.Get<PopupNotifyController>()!.SetDescription("Oops!").Show();
        yield return new WaitSeconds(1.25f);
        Menu.Get<LeadboardController>()!.SetRange(-10, -3).Show();
    }

    private static IEnumerator Pause()
    {
        Menu.Get<LobbyController>()!.StartGameHandler();
        yield return new WaitSeconds(0.6f);
        Menu.Get<PauseController>()!.Show();
    }

    private static IEnumerator Settings()
    {
        Menu.Get<LobbyController>()!.SettingsHandler();
        yield break;
    }

    /// <summary>A tap on the middle of a widget, as a finger gives it.</summary>
    private static IEnumerator Tap(string aName)
    {
        var widget = SceneObject.Find(aName)!.GetComponent<UIWidget>()!;
        var root = widget.GetComponentInParent<UIRoot>()!;
        var local = Vector3.Transform(widget.Transform.Position, root.Transform.WorldToLocalMatrix);
        var point = (new Vector2(local.X, local.Y) / root.PixelSizeAdjustment) + (new Vector2(Screen.Width, Screen.Height) * 0.5f);
        Input.QueueTouchDown(FingerId, point);
        yield return null;
        Input.QueueTouchUp(FingerId, point);
        yield return null;
    }
}
