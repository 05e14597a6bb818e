/*
 * Checks how a menu creates, finds and destroys its controllers, and in which order the engine
 * executes them. The tests create recording controllers through the menu; when TesEngine.Execute
 * reaches one, it appends its letter to a static list that the assertions compare. The constructor
 * empties that list and Dispose ends the headless host, so no test sees letters left by the one
 * before.
 */
using Engine;
using Tessery.Core;
using Vornex;

namespace GameTests.App.Menus;

public sealed class MenuTests : IDisposable
{
    private static readonly List<string> _walk = [];
    private readonly HeadlessHost _host = HeadlessHost.Start();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host has started before the menu is added
    /// to the engine.
    /// </summary>
    private readonly Menu _menu = TesEngine.Add<Menu>(0);

    public MenuTests() => _walk.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Controllers_created_later_execute_earlier()
    {
        _menu.Create<ControllerX>();
        _menu.Create<ControllerY>();
        _menu.Create<ControllerZ>();

        TesEngine.Execute();

        // Created as X, Y, Z and executed as Z, Y, X: the walk is the exact reverse of creation.
        Assert.Equal(["Z", "Y", "X"], _walk);
    }

    [Fact]
    public void Create_returns_the_controller_after_it_joined_the_engine()
    {
        var controller = _menu.Create<ControllerX>();

        Assert.True(controller.IsAdded);
        Assert.Same(controller, TesEngine.Get<Menu>()!.Get<ControllerX>());
        Assert.True(_menu.ContainsController<ControllerX>());
#pragma warning disable CS0618 // the obsolete look-up is still offered
        Assert.Same(controller, _menu.GetController<ControllerX>());
#pragma warning restore CS0618
    }

    [Fact]
    public void A_controller_never_created_is_not_found_and_destroying_it_changes_nothing()
    {
        var x = _menu.Create<ControllerX>();

        _menu.DestroyController<ControllerY>();

        Assert.Null(TesEngine.Get<Menu>()!.Get<ControllerY>());
        Assert.True(x.IsAdded);
        TesEngine.Execute();
        Assert.Equal(["X"], _walk);
    }

    [Fact]
    public void Destroying_a_controller_takes_it_out_of_the_menu_and_the_walk()
    {
        var x = _menu.Create<ControllerX>();
        _menu.Create<ControllerY>();

        _menu.DestroyController<ControllerX>();
        TesEngine.Execute();

        Assert.False(x.IsAdded);
        Assert.False(_menu.ContainsController<ControllerX>());
        Assert.Equal(["Y"], _walk);
    }

    private abstract class RecordingController(string aName) : IController, ISystem, IExecuteSystem
    {
        public bool IsAdded { get; private set; }

        public void Show()
        {
        }

        public void Hide()
        {
        }

        /// <summary>
        /// Set only by the engine's own callbacks, so the flag shows that a controller joined or
        /// left the engine, not merely the menu's list.
        /// </summary>
        public void AddedToEngine() => IsAdded = true;

        public void RemovedFromEngine() => IsAdded = false;

        public void Execute() => _walk.Add(aName);
    }

    private sealed class ControllerX() : RecordingController("X");

    private sealed class ControllerY() : RecordingController("Y");

    private sealed class ControllerZ() : RecordingController("Z");
}
