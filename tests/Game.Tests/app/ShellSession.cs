using System.Numerics;
using Content;
using Engine;
using Tessery.Core;
using Vornex;

namespace GameTests.App;

/// <summary>The shell's start-up scene (or the campaign's) in a headless run, stepped until the lobby waits for the first touch.</summary>
internal sealed class ShellSession
{
    private readonly HeadlessHost _host;

    private ShellSession(HeadlessHost aHost) => _host = aHost;

    public Menu Menu => TesEngine.Get<Menu>()!;

    /// <summary>A point of the stick's area with no button over it.</summary>
    public static Vector2 StickArea => new(Screen.Width * 0.5f, Screen.Height * 0.4f);

    public static ShellSession Open(HeadlessHost aHost) => Open(aHost, ShellScene.Name);

    /// <summary>The shell's screens as the game plays them: the campaign over its first runner level, with the shop.</summary>
    public static ShellSession OpenCampaign(HeadlessHost aHost) => Open(aHost, CampaignScene.Name);

    private static ShellSession Open(HeadlessHost aHost, string aScene)
    {
        GameContent.Register();
        SceneManager.LoadScene(aScene);
        var session = new ShellSession(aHost);
        session.StepUntil(() => session.Menu?.Get<LobbyController>() is { IsShown: true });
        aHost.StepSeconds(0.6f);
        return session;
    }

    public T Get<T>()
        where T : class => Menu.Get<T>()!;

    /// <summary>Steps frames until <paramref name="aCondition"/> holds; fails after <paramref name="aSeconds"/> seconds.</summary>
    public void StepUntil(Func<bool> aCondition, float aSeconds = 10f)
    {
        for (var elapsed = 0f; elapsed < aSeconds; elapsed += HeadlessHost.DefaultFrameTime)
        {
            if (TesEngine.Get<Menu>() is not null && aCondition())
            {
                return;
            }

            _host.Step();
        }

        Assert.Fail("The condition did not come true in " + aSeconds + " s.");
    }

    /// <summary>Starts the run as a player does: a tap on the stick's area.</summary>
    public void StartRun()
    {
        _host.Tap(StickArea);
        _host.StepSeconds(0.5f);
    }

    public static bool IsActive(UIElement? aView) => aView is { Active: true };
}
