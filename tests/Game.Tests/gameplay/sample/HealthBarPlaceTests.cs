/*
 * Starts a run at two portrait screen sizes and compares the player's health bar with the cap on
 * the player's head, both in UI coordinates, so the bar must clear the cap whatever the aspect
 * ratio.
 */
using System.Numerics;
using Engine;
using GameTests.App;
using Vornex;

namespace GameTests.Gameplay.Sample;

public sealed class HealthBarPlaceTests : HeadlessTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    public void The_player_s_health_bar_floats_clear_above_the_cap(int aWidth, int aHeight)
    {
        Host.SetScreenSize(aWidth, aHeight);
        var shell = ShellSession.Open(Host);
        shell.StartRun();
        Host.StepSeconds(0.5f);

        var bars = shell.Get<HealthBarController>();
        var bar = bars.View!.Bars.First(static b => b.Active);
        var cap = SceneObject.FindObjectOfType<PlayerMovement>()!.Transform.Find("Cap")!;
        // The cap's position is its middle, so half its height is added before the point is
        // projected.
        var capTop = bars.ConvertToUICoordinates(cap.Position + new Vector3(0f, cap.LocalScale.Y / 2f, 0f));
        var barBottom = bar.Transform.LocalPosition.Y + bar.Widget!.LocalRect.Y;

        Assert.True(barBottom > capTop.Y, $"The bar's lower edge at {barBottom:0} is not above the cap's top at {capTop.Y:0}.");
    }
}
