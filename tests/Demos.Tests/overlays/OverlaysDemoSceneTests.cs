/*
 * Loads the overlays demo in a headless host and, 1.5 simulated seconds in, checks its health
 * bars, notice text and mammoth. The constructor registers content and scenes before loading by
 * name, and Dispose ends the host.
 */
using Content;
using Demos;
using Engine;
using Engine.Rendering2D;
using Engine.Widgets;
using Tessery.Core;
using Vornex;

namespace DemosTests;

public sealed class OverlaysDemoSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public OverlaysDemoSceneTests()
    {
        GameContent.Register();
        DemoScenes.Register();
        SceneManager.LoadScene(OverlaysDemoScene.Name);
        _host.StepSeconds(1.5f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Once_the_level_is_in_a_player_and_a_mammoth_carry_bars_under_the_notice()
    {
        var view = TesEngine.Get<Menu>()!.Get<HealthBarController>()!.View!;
        // A command's text is the slice given by Start and Length, so it is cut out before
        // comparing; ToArray takes the commands at once, while the strings are made when read.
        var texts = UIRenderer.DrawList.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text.Slice(c.Start, c.Length).ToString());

        // The level's own sample player holds the first bar, then come the hero and the mammoth.
        Assert.Equal([HealthBarKind.Player, HealthBarKind.Player, HealthBarKind.Enemy], view.Bars.Select(b => b.Kind));
        Assert.True(view.Bars[1].IsBlinking);
        Assert.True(view.Bars[2].Position.Y > view.Bars[1].Position.Y);
        Assert.Contains("Oops!", texts);
        Assert.NotNull(SceneObject.Find("Mammoth"));
    }
}
