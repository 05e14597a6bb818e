/*
 * Checks how a table of screen rows becomes the menu's controllers, in which order they run, and
 * how the back key closes what is open. Some tests use the real shell through `ShellSession`;
 * others add a notice board as one extra row, or fill a bare menu with three recorders that write
 * into the shared `Walk` list. The board and its view are complete little screens, so the tests
 * cover the whole life of a row: template, view, handlers and destruction.
 */
using Content;
using Engine;
using Engine.Widgets;
using Tessery.Core;
using Vornex;

namespace GameTests.App.Screens;

public sealed class ScreenTableTests : HeadlessTest
{
    /// <summary>
    /// Ties the registered template to the controller: `BuildBoard` is registered under this path
    /// and `NoticeBoard.ViewPath` returns it.
    /// </summary>
    private const string BoardPath = "UI/Test/NoticeBoard";
    private const string BoardScene = "Shell With A Board";

    /// <summary>
    /// The order matters, since controllers execute in the reverse of their creation; moving an
    /// entry changes which one runs first.
    /// </summary>
    private static readonly Type[] _startUpOrder =
    [
        typeof(TransitionController), typeof(FlyingCoinsController), typeof(LobbyController), typeof(InGameController),
        typeof(DebriefingController), typeof(GameOverController), typeof(TouchStickController), typeof(PopupNotifyController),
        typeof(LeadboardController), typeof(FlyingLabelsController), typeof(HealthBarController), typeof(SettingsController),
        typeof(RateUsController),
    ];

    private static Menu Menu => TesEngine.Get<Menu>()!;

    [Fact]
    public void The_shell_creates_its_screens_in_the_table_s_order_which_begins_with_the_thirteen_of_the_start_up_list()
    {
        ShellSession.Open(Host);

        Assert.Equal(ShellScreens.Table.Rows.Select(static row => row.Controller), Menu.Controllers.Select(static c => c.GetType()));
        // Only the first thirteen rows are fixed here, so rows may be added behind them.
        Assert.Equal(_startUpOrder, ShellScreens.Table.Rows.Take(13).Select(static row => row.Controller));
        Assert.NotNull(Menu.Get<DesktopKeys>());
        // Walked backwards, the executing controllers come out as the tenth, fifth and second of
        // the start-up list; an executing screen in a later row would come before them.
        var executing = Menu.Controllers.Reverse().OfType<IExecuteSystem>().Select(static c => c.GetType());
        Assert.Equal([typeof(FlyingLabelsController), typeof(DebriefingController), typeof(FlyingCoinsController)], executing);
    }

    [Fact]
    public void The_menu_walks_a_table_s_screens_in_the_reverse_of_their_creation()
    {
        // The list is static and outlives a test, so old entries are cleared first.
        Walk.Clear();
        var menu = TesEngine.Add<Menu>(0);
        var table = new ScreenTable(ScreenRow.Of<WalkX>(static () => { }), ScreenRow.Of<WalkY>(static () => { }), ScreenRow.Of<WalkZ>(static () => { }));

        table.CreateIn(menu);
        TesEngine.Execute();

        Assert.Equal(["Z", "Y", "X"], Walk);
        Assert.Equal([typeof(WalkX), typeof(WalkY), typeof(WalkZ)], menu.Controllers.Select(static c => c.GetType()));
    }

    [Fact]
    public void A_screen_added_as_one_row_gets_its_template_registered_its_view_made_and_destroyed_and_its_handlers_once()
    {
        OpenWithBoard();
        var board = Menu.Get<NoticeBoard>()!;
        var view = board.View!;

        Assert.Same(SceneObject.FindObjectOfType<Vornex.Game>()!.UiRoot!.Transform, view.Transform.Parent);
        Assert.False(view.Active);
        var widget = view.Widget!;
        // Offsets of ten outwards on each side: left and bottom go down by 10, right and top go up
        // by 10.
        Assert.Equal((-10, 10, 10, -10), (widget.LeftAnchor.Absolute, widget.TopAnchor.Absolute, widget.RightAnchor.Absolute, widget.BottomAnchor.Absolute));

        // Shown twice in a row: had the second call attached the handler again, one tap would
        // count as two.
        board.Show();
        board.Show();
        view.Tap();
        Assert.Equal(1, board.Taps);
        board.Hide();
        // The event still fires on the hidden view, but the handler is detached, so the count
        // stays at 1.
        view.Tap();
        Assert.Equal(1, board.Taps);

        Menu.DestroyController<NoticeBoard>();
        Host.Step();
        Assert.True(view.SceneObject.IsDestroyed);
        Assert.Null(board.View);
    }

    /// <summary>
    /// What was opened, then the screen on top after each press. From a run the first press opens
    /// the pause and the second returns to the run; in the lobby a press changes nothing, hence
    /// "lobby" twice after "settings".
    /// </summary>
    public static TheoryData<string, string[]> BackStack => new()
    {
        { "lobby", ["lobby"] },
        { "run", ["pause", "run"] },
        { "run>pause", ["run"] },
        { "run>pause>settings", ["pause", "run"] },
        { "run>pause>settings>rate-us", ["settings", "pause", "run"] },
        { "settings", ["lobby", "lobby"] },
        { "settings>rate-us", ["settings", "lobby"] },
    };

    /// <summary>What each press of the back key leaves on top, from screens opened the way a player opens them.</summary>
    [Theory]
    [MemberData(nameof(BackStack))]
    public void The_back_key_closes_the_screens_in_the_reverse_of_their_opening(string aOpened, string[] aAfterEachPress)
    {
        var shell = ShellSession.Open(Host);
        foreach (var step in aOpened.Split('>'))
        {
            Open(shell, step);
        }

        var tops = new List<string>();
        // The length of the expected list sets how often the key is pressed.
        foreach (var _ in aAfterEachPress)
        {
            Host.TapKey(Key.Escape);
            Host.StepSeconds(0.8f);
            tops.Add(Top(shell));
        }

        Assert.Equal(aAfterEachPress, tops);
    }

    [Theory]
    [InlineData(false, "board")]
    [InlineData(true, "settings")]
    public void Of_two_closable_screens_open_at_once_the_back_key_closes_the_later_opened(bool aBoardFirst, string aClosed)
    {
        OpenWithBoard();
        var board = Menu.Get<NoticeBoard>()!;
        var settings = Menu.Get<SettingsController>()!;
        // With the lobby hidden, the choice is between the two screens under test.
        Menu.Get<LobbyController>()!.Hide();
        if (aBoardFirst)
        {
            board.Show();
            settings.Show();
        }
        else
        {
            settings.Show();
            board.Show();
        }

        Host.StepSeconds(0.6f);
        Host.TapKey(Key.Escape);
        Host.StepSeconds(0.6f);

        // Both lines are needed: one screen must have closed and the other must still be open.
        Assert.Equal(aClosed == "board", !board.IsShown);
        Assert.Equal(aClosed == "settings", !settings.IsShown);
    }

    private void Open(ShellSession aShell, string aStep)
    {
        switch (aStep)
        {
            case "run":
                aShell.StartRun();
                break;
            case "pause":
                Host.TapKey(Key.Escape);
                Host.StepSeconds(0.8f);
                break;
            case "settings":
                // Settings can be reached from two places, and the button to tap depends on
                // whether the pause is showing.
                TapWidget(aShell.Get<PauseController>().IsShown ? "Pause Settings Button" : "Lobby Settings Button");
                Host.StepSeconds(0.8f);
                break;
            case "rate-us":
                TapWidget("Rate Us Button");
                Host.StepSeconds(0.8f);
                break;
            case "lobby":
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(aStep), aStep, "no such screen");
        }
    }

    /// <summary>
    /// Checked from the innermost screen outwards, so a screen opened from another is named before
    /// the one beneath it. A run counts only at normal time scale, so a game that is slowed or
    /// stopped gives "nothing".
    /// </summary>
    private static string Top(ShellSession aShell) =>
        aShell.Get<RateUsController>().IsShown ? "rate-us"
        : aShell.Get<SettingsController>().IsShown ? "settings"
        : aShell.Get<PauseController>().IsShown ? "pause"
        : aShell.Get<LobbyController>().IsShown ? "lobby"
        : aShell.Get<InGameController>().IsRestartShown && Time.TimeScale == 1f ? "run"
        : "nothing";

    private void OpenWithBoard()
    {
        GameContent.Register();
        // The table is extended inside the scene's builder, so the game already has the board's
        // row when it creates its screens. `With` supplies the table used for this scene.
        SceneCatalogue.Register(BoardScene, static aScene =>
        {
            ShellScene.Build(aScene);
            var game = aScene.RootObjects.First(static o => o.Name == "Game").GetComponent<Vornex.Game>()!;
            // The row brings its own registration step, so the test never registers the board's
            // template itself.
            game.screens = ShellScreens.Table.With(ScreenRow.Closable<NoticeBoard>(static () => Resources.RegisterTemplate(BoardPath, BuildBoard)));
        });
        SceneManager.LoadScene(BoardScene);
        Host.StepSeconds(2f);
        Assert.True(Menu.Get<LobbyController>()!.IsShown);
    }

    private static void BuildBoard(SceneObject aView)
    {
        aView.AddComponent<UIWidget>();
        aView.AddComponent<NoticeBoardView>();
    }

    /// <summary>
    /// Shared by the three recorders; the order of its entries is the order in which they executed.
    /// </summary>
    private static readonly List<string> Walk = [];

    private sealed class NoticeBoardView : UIElement
    {
        public event Action? EventTap;

        public void Tap() => EventTap?.Invoke();
    }

    private sealed class NoticeBoard : ScreenController<NoticeBoardView>, IController, IClosableScreen
    {
        public int Taps { get; private set; }

        protected override string ViewPath => BoardPath;

        /// <summary>
        /// Handlers are attached through the base class, which must keep a repeated call from
        /// subscribing twice.
        /// </summary>
        public void Show()
        {
            AddHandlers();
            View!.Active = true;
            IsShown = true;
        }

        public void Hide()
        {
            RemoveHandlers();
            // The view may already be gone, as it is null once the controller has been destroyed.
            View?.Active = false;
            IsShown = false;
        }

        public void Close() => Hide();

        /// <summary>
        /// Must mirror `Unsubscribe` with the same method, or taps would go on counting after
        /// `Hide`.
        /// </summary>
        protected override void Subscribe(NoticeBoardView aView) => aView.EventTap += CountTap;

        protected override void Unsubscribe(NoticeBoardView aView) => aView.EventTap -= CountTap;

        private void CountTap() => Taps++;
    }

    /// <summary>
    /// Does nothing but note its name when executed, so the walk order can be read from `Walk`. The
    /// empty methods only fulfil the interfaces.
    /// </summary>
    private abstract class WalkRecorder(string aName) : IController, ISystem, IExecuteSystem
    {
        public void Show()
        {
        }

        public void Hide()
        {
        }

        public void AddedToEngine()
        {
        }

        public void RemovedFromEngine()
        {
        }

        public void Execute() => Walk.Add(aName);
    }

    /// <summary>
    /// Three separate types rather than one with three names, because the test tells the menu's
    /// controllers apart by type.
    /// </summary>
    private sealed class WalkX() : WalkRecorder("X");

    private sealed class WalkY() : WalkRecorder("Y");

    private sealed class WalkZ() : WalkRecorder("Z");
}
