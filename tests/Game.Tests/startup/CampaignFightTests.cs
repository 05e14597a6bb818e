using Engine;
using Vornex;

namespace GameTests.Startup;

/// <summary>The fight's feedback and the mammoth's fall inside the shell's screens.</summary>
public sealed class CampaignFightTests : IDisposable
{
    private readonly CampaignSession _session = CampaignSession.Open();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void The_fall_is_seen_before_the_leaderboard_and_the_bar_hangs_under_the_shells_screens()
    {
        _session.WinMeadow();
        var leaderboard = CampaignSession.Menu.Get<LeadboardController>()!;
        var bar = SceneObject.FindObjectOfType<MammothHealthBar>()!;
        Assert.Equal(0f, bar.Bar!.Value);
        Assert.Same(SceneObject.FindObjectOfType<Vornex.Game>()!.UiRoot, bar.Bar.GetComponentInParent<Engine.Widgets.UIRoot>());

        // The shell's own short pause before its leaderboard comes on top of the fall's.
        var seconds = 0f;
        while (!leaderboard.IsShown && seconds < 5f)
        {
            _session.Host.Step();
            seconds += HeadlessHost.DefaultFrameTime;
        }

        Assert.InRange(seconds, Mamont.WinDelay, Mamont.WinDelay + 0.3f);
        Assert.Null(bar.Bar);
        Assert.Equal(1f, Time.TimeScale);
    }
}
