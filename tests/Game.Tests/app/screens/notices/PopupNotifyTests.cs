/*
 * Checks the popup notice raised through its controller: its timing, the offsets it moves between,
 * its completion event and what a second message does to one already up. Each test gets its own
 * shell fixture, disposed with the test class.
 */
using System.Numerics;
using Vornex;

namespace GameTests.App.Notices;

public sealed class PopupNotifyTests : IDisposable
{
    private readonly ShellFixture _shell = ShellFixture.Start();

    public void Dispose() => _shell.Dispose();

    private PopupNotifyController Notices => _shell.Menu.Get<PopupNotifyController>()!;

    private PopupNotifyView View => Notices.View!;

    [Fact]
    public void A_notice_rises_holds_and_leaves_by_itself_in_one_and_three_quarter_seconds()
    {
        var completions = 0;
        View.EventComplete += () => completions++;

        Notices.SetDescription("Oops!").Show();
        Assert.True(View.Active);
        // Show puts the container at its start offset within the call, before a frame is stepped.
        Assert.Equal(new Vector3(0f, -100f, 0f), View.container!.Transform.LocalPosition);
        _shell.Host.StepSeconds(1.5f);
        Assert.Equal(Vector3.Zero, View.container.Transform.LocalPosition);
        Assert.Equal(1f, View.container.Alpha);
        // 1.5 + 0.2 = 1.7 s is just short of the 1.75 s life; the next 0.1 s passes it.
        _shell.Host.StepSeconds(0.2f);
        Assert.True(View.Active);
        _shell.Host.StepSeconds(0.1f);

        Assert.False(View.Active);
        Assert.Equal(1, completions);
        Assert.Equal(new Vector3(0f, 25f, 0f), View.container.Transform.LocalPosition);
        Assert.Equal("Oops!", View.description!.Text);
    }

    [Fact]
    public void A_second_notice_during_the_first_only_replaces_its_text()
    {
        Notices.SetDescription("Oops!").Show();
        _shell.Host.StepSeconds(0.5f);
        var position = View.container!.Transform.LocalPosition;

        Notices.SetDescription("Sorry, AD video not ready yet!").Show();
        _shell.Host.Step();

        // A restarted notice would be back near -100, so a Y above the sampled one shows that the
        // first rise went on.
        Assert.True(View.container.Transform.LocalPosition.Y > position.Y);
        Assert.Equal("Sorry, AD video not ready yet!", View.description!.Text);
        // 0.5 s, one frame and 1.25 s end just past the first notice's 1.75 s, whereas a life
        // counted from the second Show would still be running.
        _shell.Host.StepSeconds(1.25f);
        Assert.False(View.Active);
    }
}
