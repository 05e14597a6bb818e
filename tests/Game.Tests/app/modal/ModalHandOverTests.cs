/*
 * Checks that the game stays dimmed while one modal screen closes and hands back to the screen
 * that led to it. Each route opens two screens by taps and keys, then Escape closes the upper one
 * while both views are watched frame by frame. The dim counts as held by whichever background is
 * the more opaque.
 */
using Engine;
using Vornex;

namespace GameTests.App.Modal;

public sealed class ModalHandOverTests : HeadlessTest
{
    /// <summary>Closing a screen that hands back to another keeps the game dimmed all the way: no bare frame between the two.</summary>
    [Theory]
    [InlineData("rate-us to settings")]
    [InlineData("settings to pause")]
    public void A_screen_handing_back_to_another_keeps_the_game_dimmed(string aRoute)
    {
        var shell = ShellSession.Open(Host);
        ModalView closing;
        ModalView back;
        if (aRoute == "rate-us to settings")
        {
            TapWidget("Lobby Settings Button");
            Host.StepSeconds(0.8f);
            TapWidget("Rate Us Button");
            closing = shell.Get<RateUsController>().View!;
            back = shell.Get<SettingsController>().View!;
        }
        else
        {
            shell.StartRun();
            Host.TapKey(Key.Escape);
            Host.StepSeconds(0.8f);
            TapWidget("Pause Settings Button");
            closing = shell.Get<SettingsController>().View!;
            back = shell.Get<PauseController>().View!;
        }

        Host.StepSeconds(0.8f);
        Host.TapKey(Key.Escape);
        var darkest = 1f;
        for (var i = 0; i < 60; i++)
        {
            Host.Step();
            // Keeps the lowest frame of the stronger dim: backgrounds at 0.3 and 0.6 count as 0.6.
            darkest = Math.Min(darkest, Math.Max(Dim(closing), Dim(back)));
        }

        Assert.True(back.Active);
        Assert.True(darkest >= 0.5f, $"The dim fell to {darkest:0.00} between the two screens.");
    }

    /// <summary>
    /// An inactive view, or one without a background, dims nothing.
    /// </summary>
    private static float Dim(ModalView aView) => aView.Active && aView.background is { } background ? background.FinalAlpha : 0f;
}
