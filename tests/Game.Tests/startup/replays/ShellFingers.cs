using System.Numerics;
using Content;
using Engine;
using Tessery.Core;
using Vornex;

namespace GameTests.Startup.Replays;

/// <summary>The shell's sample levels played by fingers and keys alone, as a session must be for its recording to hold all of it.</summary>
internal sealed class ShellFingers(HeadlessHost host)
{
    private const float StickReach = 100f;
    private static readonly Vector2 _stick = new(Engine.Screen.Width * 0.5f, Engine.Screen.Height * 0.4f);

    private static Menu Menu => TesEngine.Get<Menu>()!;

    private static PlayerMovement Runner => SceneObject.FindObjectOfType<PlayerMovement>()!;

    /// <summary>Loads the shell and waits for its lobby.</summary>
    public void OpenLobby()
    {
        SceneManager.LoadScene(ShellScene.Name);
        StepUntil(static () => TesEngine.Get<Menu>()?.Get<LobbyController>() is { IsShown: true });
        host.StepSeconds(0.6f);
    }

    /// <summary>A finger on the stick: the first starts the run; the finger stays down.</summary>
    public void Touch()
    {
        host.Press(_stick);
        host.StepSeconds(0.3f);
    }

    /// <summary>Steers right, up and left into the first spikes, and up and down over them until the health is gone.</summary>
    public void LoseOnTheSpikes()
    {
        Steer(new Vector2(1f, 0f), static () => Runner.Transform.Position.X >= 1.5f);
        Steer(new Vector2(0f, 1f), static () => Runner.Transform.Position.Z >= 7.6f);
        Steer(new Vector2(-1f, 0f), static () => Runner.Transform.Position.X <= -1.3f);
        for (var pass = 0; pass < 4 && !Runner.IsRunOver; pass++)
        {
            var up = pass % 2 == 0;
            Steer(new Vector2(0f, up ? 1f : -1f), () => Runner.IsRunOver || (up ? Runner.Transform.Position.Z >= 10.3f : Runner.Transform.Position.Z <= 7.6f));
        }

        Lift();
    }

    /// <summary>The finger leaves the stick.</summary>
    public void Lift()
    {
        host.Release(_stick);
        host.Step();
    }

    /// <summary>From a lost run: the leaderboard, the game-over screen, its skip through a rewarded video watched to the end, and the next level's lobby.</summary>
    public void SkipWithAnAd()
    {
        StepUntil(static () => Menu.Get<LeadboardController>() is { IsShown: true } leaderboard && leaderboard.View!.btnNext!.SceneObject.ActiveSelf);
        host.StepSeconds(0.3f);
        Tap("Leadboard Next Button");
        StepUntil(static () => Menu.Get<GameOverController>()!.IsShown && AdWrapper.Rewarded is { IsReady: true });
        host.StepSeconds(0.6f);
        Tap("Game Over Skip Button");
        host.StepSeconds(5.2f);
        Tap("Close Button");
        StepUntil(static () => Menu.Get<LobbyController>() is { IsShown: true } && !Menu.Get<TransitionController>()!.View!.Active, 15f);
        Assert.Equal(2, SaveBoxLoader.Load().displayLevelIndex);
    }

    /// <summary>Holds the finger off the stick's centre towards <paramref name="direction"/> until <paramref name="until"/> holds.</summary>
    public void Steer(Vector2 direction, Func<bool> until)
    {
        host.Drag(_stick + (direction * StickReach));
        for (var i = 0; i < 1200 && !until(); i++)
        {
            host.Step();
        }

        Assert.True(until(), "Steering stalled.");
        host.Drag(_stick);
        host.Step();
    }

    private void Tap(string name)
    {
        host.Step();
        host.Tap(WidgetScreen.PointOf(name));
    }

    private void StepUntil(Func<bool> condition, float seconds = 10f)
    {
        for (var elapsed = 0f; elapsed < seconds && !condition(); elapsed += HeadlessHost.DefaultFrameTime)
        {
            host.Step();
        }

        Assert.True(condition(), $"The condition did not come true in {seconds} s.");
    }
}
