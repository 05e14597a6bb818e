/*
 * Taps through pause, settings and the rate prompt inside a run, then checks that a notice raised
 * there plays to its end while the time scale stays 0.
 */
using Engine;
using Vornex;

namespace GameTests.App.Notices;

public sealed class PausedNoticeTests : HeadlessTest
{
    [Fact]
    public void The_rate_us_notice_raised_over_the_paused_game_rises_and_leaves_in_real_time()
    {
        var shell = ShellSession.Open(Host);
        shell.StartRun();
        Host.TapKey(Key.Escape);
        Host.StepSeconds(0.8f);
        TapWidget("Pause Settings Button");
        Host.StepSeconds(0.8f);
        TapWidget("Rate Us Button");
        Host.StepSeconds(0.8f);

        TapWidget("Rate Button");
        Host.StepSeconds(0.5f);

        var notice = shell.Get<PopupNotifyController>().View!;
        // With the scale at 0, a notice moved by game time could neither reach alpha 1 nor go
        // inactive below.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(RateUsController.NoStarsNotice, notice.description!.Text);
        Assert.Equal(1f, notice.container!.Alpha, 2);
        Host.StepSeconds(1.5f);
        Assert.False(notice.Active);
    }
}
