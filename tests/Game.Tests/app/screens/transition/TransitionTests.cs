/*
 * Tests the screen cover between levels through a running shell: when it is opaque, when its view
 * is active, and when its completion callbacks fire. Tests arm callbacks with OnShowComplete or
 * OnHideComplete, start a show or hide, step the shell's host through the fade and compare the
 * names gathered in _calls. That list keeps order, so it proves both how often and in which
 * sequence the notifications came.
 */
using Engine;
using Vornex;

namespace GameTests.App.Transition;

public sealed class TransitionTests : IDisposable
{
    private readonly ShellFixture _shell = ShellFixture.Start();
    private readonly List<string> _calls = [];

    public void Dispose() => _shell.Dispose();

    private TransitionView View => _shell.Transition.View!;

    [Fact]
    public void Start_up_covers_the_screen_at_once_and_lifts_the_cover_once_the_first_level_is_in()
    {
        // Uses a shell of its own that does not wait for the first level, because the opening
        // cover has to be seen before that level is in.
        using var shell = ShellFixture.Start(aWaitForFirstLevel: false);
        shell.Host.Step();

        Assert.True(shell.Transition.View!.Active);
        Assert.Equal(1f, shell.Transition.View.Alpha);
        shell.StepUntil(() => shell.Levels.IsLevelLoaded);
        shell.Host.StepSeconds(0.3f);
        Assert.False(shell.Transition.View.Active);
        Assert.Equal(0f, shell.Transition.View.Alpha);
    }

    [Fact]
    public void A_delayed_show_turns_transparent_at_once_and_calls_back_once_when_fully_covered()
    {
        _shell.Transition.EventShowComplete += () => _calls.Add("event");
        var calledAt = -1f;
        var askedAt = Time.TimeSinceStart;

        _shell.Transition.OnShowComplete(() =>
        {
            calledAt = Time.TimeSinceStart;
            _calls.Add("callback");
        }).Show(0.25f);

        Assert.True(View.Active);
        Assert.Equal(0f, View.Alpha);
        _shell.Host.StepSeconds(0.25f);
        // The delay has only just run out, so the fade has not yet raised the alpha.
        Assert.Equal(0f, View.Alpha);
        _shell.Host.StepSeconds(0.3f);
        Assert.Equal(1f, View.Alpha);
        // The 0.5 s is the 0.25 s delay plus a fade of about 0.25 s; the tolerance allows for
        // about one frame.
        Assert.Equal(0.5f, calledAt - askedAt, 0.02f);
        // A second show separates the two kinds of listener: the event is raised again, while the
        // callback was used up by the first show.
        _shell.Transition.Show();
        _shell.Host.StepSeconds(0.5f);
        Assert.Equal(["event", "callback", "event"], _calls);
    }

    [Fact]
    public void A_hide_during_the_fade_in_keeps_the_show_callback_armed_for_the_next_completed_fade_in()
    {
        _shell.Transition.OnShowComplete(() => _calls.Add("shown")).OnHideComplete(() => _calls.Add("hidden")).Show();
        // 0.1 s is less than the fade needs, so the hide interrupts a show that has not completed.
        _shell.Host.StepSeconds(0.1f);

        _shell.Transition.Hide();
        _shell.Host.StepSeconds(0.5f);
        Assert.Equal(["hidden"], _calls);
        Assert.False(View.Active);

        _shell.Transition.Show();
        _shell.Host.StepSeconds(0.5f);
        Assert.Equal(["hidden", "shown"], _calls);
    }

    [Fact]
    public void Showing_at_once_raises_nothing_and_a_show_over_a_cover_never_flashes_the_level_through()
    {
        _shell.Transition.EventShowComplete += () => _calls.Add("event");
        _shell.Transition.OnShowComplete(() => _calls.Add("callback")).ShowImmediately();
        _shell.Host.StepSeconds(0.5f);
        // An immediate show passes by both listeners and leaves the callback armed, which is why
        // it still turns up after the next faded show.
        Assert.Empty(_calls);
        Assert.Equal(1f, View.Alpha);

        _shell.Transition.Show(0.25f);

        // From an uncovered screen a delayed show starts at alpha 0; over an existing cover it
        // must stay at 1 through the delay.
        Assert.Equal(1f, View.Alpha);
        _shell.Host.StepSeconds(0.6f);
        Assert.Equal(["event", "callback"], _calls);
    }

    [Fact]
    public void A_callback_may_arm_the_next_one_from_inside()
    {
        // The used callback has to be cleared before it is run. Clearing it afterwards would also
        // discard "second", which is armed while "first" is still running.
        _shell.Transition.OnShowComplete(() =>
        {
            _calls.Add("first");
            _shell.Transition.OnShowComplete(() => _calls.Add("second"));
        }).Show();
        _shell.Host.StepSeconds(0.3f);
        _shell.Transition.Show();
        _shell.Host.StepSeconds(0.3f);

        Assert.Equal(["first", "second"], _calls);
    }

    [Fact]
    public void The_preloader_fades_out_and_comes_back_at_once()
    {
        var preloader = View.preloader!;
        _shell.Transition.ShowImmediately();

        _shell.Transition.ShowPreloader(false);
        _shell.Host.StepSeconds(0.3f);
        Assert.False(preloader.SceneObject.ActiveSelf);

        _shell.Transition.ShowPreloaderImmediately(true);
        Assert.True(preloader.SceneObject.ActiveSelf);
        Assert.Equal(1f, preloader.Alpha);
        // Coming back must reuse the ring: building it again would leave more than eight items.
        Assert.Equal(8, preloader.Items.Count);
    }
}
