using Content;
using Engine;
using Tessery.Core;
using Vornex;

namespace GameTests.App;

/// <summary>
/// The shell's start-up scene running headless: <see cref="Start"/> loads it and steps until
/// the first level is in and the transition has lifted. Records the log as it goes.
/// </summary>
internal sealed class ShellFixture : IDisposable
{
    private ShellFixture(HeadlessHost aHost) => Host = aHost;

    public HeadlessHost Host { get; }

    public LogRecorder Logged { get; } = new();

    public Menu Menu => TesEngine.Get<Menu>()!;

    public Vornex.Game Game => SceneObject.FindObjectOfType<Vornex.Game>()!;

    public LevelManager Levels => Game.LevelManager!;

    public TransitionController Transition => Menu.Get<TransitionController>()!;

    /// <summary>Starts the shell; <paramref name="aBeforeLoad"/> runs first, on the fresh store, as a previous session would have left it.</summary>
    public static ShellFixture Start(Action? aBeforeLoad = null, bool aWaitForFirstLevel = true)
    {
        var fixture = new ShellFixture(HeadlessHost.Start());
        GameContent.Register();
        aBeforeLoad?.Invoke();
        SceneManager.LoadScene(ShellScene.Name);
        if (aWaitForFirstLevel)
        {
            fixture.StepUntil(() => fixture.Levels.IsLevelLoaded && !fixture.Transition.View!.Active);
        }

        return fixture;
    }

    /// <summary>Steps frames until <paramref name="aCondition"/> holds, for at most ten seconds.</summary>
    public void StepUntil(Func<bool> aCondition)
    {
        for (var frame = 0; frame < 600 && !aCondition(); frame++)
        {
            Host.Step();
        }

        Assert.True(aCondition(), "The shell never reached the awaited state.");
    }

    /// <summary>Taps the widget on the object named <paramref name="aName"/>, once a frame has laid it out.</summary>
    public void Tap(string aName)
    {
        Host.Step();
        Host.Tap(WidgetScreen.PointOf(aName));
    }

    public void Dispose()
    {
        Logged.Dispose();
        Host.Dispose();
    }
}
