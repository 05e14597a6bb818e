/*
 * Boots the whole shell and checks what start-up leaves behind: the injector's contents, the menu
 * and its controllers, the level chosen from the stored index and the widgets switched on.
 * ShellFixture.Start takes an optional action for state that must be in place before the boot,
 * such as a preference or a replaced scene builder. Each test owns its shell and disposes of it at
 * the end.
 */
using Content;
using Engine;
using Engine.Widgets;
using Tessery.Core;
using Tessery.Inject;
using Vornex;

namespace GameTests.App.Menus;

public sealed class BootstrapperTests
{
    [Fact]
    public void The_container_holds_the_game_the_widget_root_and_camera_the_level_manager_and_the_resize_handler()
    {
        using var shell = ShellFixture.Start();
        var locator = (IServiceLocator)TesInject.Injector!;
        var game = shell.Game;

        Assert.Same(game, locator.Resolve<Vornex.Game>());
        Assert.Same(game.UiRoot, locator.Resolve<UIRoot>());
        Assert.Same(game.UiCamera, locator.Resolve<UICamera>());
        Assert.Same(game.LevelManager, locator.Resolve<LevelManager>());
        Assert.Same(game.GetComponent<ResizeScreenHandler>(), locator.Resolve<ResizeScreenHandler>());
        // Assert.Same also passes when both sides are null, so these checks are needed to show
        // that the root and the camera exist.
        Assert.NotNull(game.UiRoot);
        Assert.NotNull(game.UiCamera);
        Assert.Empty(shell.Logged.Errors);
    }

    [Fact]
    public void Start_up_adds_the_menu_with_its_controllers_and_each_frame_executes_the_engine()
    {
        using var shell = ShellFixture.Start();
        // Added after start-up, so frames stepped during the boot are not counted and the total is
        // exactly the three below.
        var counter = TesEngine.Add<FrameCounter>(-5);

        shell.Host.StepFrames(3);

        Assert.Equal(Menu.ScenarioName, shell.Menu.Name);
        Assert.Same(shell.Menu, TesEngine.Get<Menu>());
        Assert.NotNull(shell.Menu.Get<TransitionController>());
        Assert.NotNull(shell.Menu.Get<PopupNotifyController>());
        Assert.NotNull(shell.Menu.Get<HealthBarController>());
        Assert.Equal(3, counter.Frames);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(Verbosity.Verbose, A.verbosity);
        Assert.Contains(shell.Logged.Entries, e => e.Message == "<color=#666666><b>Game Template</b> v1.3.1</color>");
    }

    /// <summary>
    /// The preset lists three levels, so its last index is 2. Indexes 0 and 1 load their own scene,
    /// while 2 and 7 are drawn at random and have no scene name to expect.
    /// </summary>
    [Theory]
    [InlineData(0, SampleLevels.Meadow, false)]
    [InlineData(1, SampleLevels.Ridge, false)]
    [InlineData(2, null, true)]
    [InlineData(7, null, true)]
    public void The_stored_level_loads_by_index_below_the_presets_last_and_at_random_from_there(int aStoredIndex, string? aScene, bool aIsRandom)
    {
        using var shell = ShellFixture.Start(() => Preferences.SetInt("levelIndex", aStoredIndex));

        // RandomLevels stays null until a random draw is made, which tells the two ways of loading
        // apart.
        Assert.Equal(aIsRandom, shell.Levels.RandomLevels is not null);
        Assert.Single(shell.Levels.ScenesHistory);
        if (aScene is not null)
        {
            Assert.Equal(aScene, shell.Levels.LastScene);
        }
    }

    [Fact]
    public void The_widget_roots_hidden_children_are_switched_on_at_start_up()
    {
        SceneObject? hidden = null;
        using var shell = ShellFixture.Start(() =>
            SceneCatalogue.Register(ShellScene.Name, aScene =>
            {
                ShellScene.Build(aScene);
                hidden = new SceneObject("Hidden Panel", aScene.RootObjects[0].Transform);
                hidden.SetActive(false);
            }));

        Assert.True(hidden!.ActiveSelf);
    }

    /// <summary>
    /// Counts the engine's Execute calls, one for each frame stepped.
    /// </summary>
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
