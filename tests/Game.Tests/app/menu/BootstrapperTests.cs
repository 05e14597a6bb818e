using Engine;
using Engine.Widgets;
using Tessery.Core;
using Tessery.Inject;
using Vornex;

namespace GameTests.App.Menus;

public sealed class BootstrapperTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<LogEntry> _log = [];

    public BootstrapperTests() => Log.Logged += _log.Add;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_container_holds_the_game_the_widget_root_and_camera_the_level_manager_and_the_resize_handler()
    {
        var (game, root, camera) = BuildShellObjects();
        var locator = (IServiceLocator)TesInject.Injector!;

        Assert.Same(game, locator.Resolve<Vornex.Game>());
        Assert.Same(root, locator.Resolve<UIRoot>());
        Assert.Same(camera, locator.Resolve<UICamera>());
        Assert.Same(game.GetComponent<ResizeScreenHandler>(), locator.Resolve<ResizeScreenHandler>());
        Assert.Same(game.GetComponent<LevelManager>(), locator.Resolve<LevelManager>());
        Assert.Same(game.LevelManager, locator.Resolve<LevelManager>());
        Assert.Same(root, game.UiRoot);
        Assert.Same(camera, game.UiCamera);
    }

    [Fact]
    public void Start_up_adds_the_menu_at_priority_zero_and_each_frame_executes_the_engine()
    {
        var (game, root, _) = BuildShellObjects();
        var hiddenPanel = new SceneObject("Hidden Panel", root.Transform);
        hiddenPanel.SetActive(false);
        _host.Step();
        var counter = TesEngine.Add<FrameCounter>(-5);

        _host.StepFrames(3);

        Assert.NotNull(TesEngine.Get<Menu>());
        Assert.Equal(Menu.ScenarioName, TesEngine.Get<Menu>()!.Name);
        Assert.Equal(3, counter.Frames);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.True(hiddenPanel.ActiveSelf);
        Assert.Equal(Verbosity.Verbose, A.verbosity);
        Assert.Contains(_log, e => e.Message == "<color=#666666><b>Game Template</b> v1.3.1</color>");
    }

    private static (Vornex.Game Game, UIRoot Root, UICamera Camera) BuildShellObjects()
    {
        var rootObject = new SceneObject("UI Root");
        var camera = rootObject.AddComponent<UICamera>();
        var root = rootObject.AddComponent<UIRoot>();
        var gameObject = new SceneObject("Game");
        gameObject.AddComponent<ResizeScreenHandler>();
        gameObject.AddComponent<LevelLoader>();
        gameObject.AddComponent<LevelManager>();
        return (gameObject.AddComponent<Vornex.Game>(), root, camera);
    }

    private sealed class FrameCounter : ISystem, IExecuteSystem
    {
        public int Frames { get; private set; }

        public void AddedToEngine()
        {
        }

        public void RemovedFromEngine()
        {
        }

        public void Execute() => Frames++;
    }
}
