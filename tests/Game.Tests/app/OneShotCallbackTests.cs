/*
 * Checks that the transition and the level manager empty a callback slot before running what was
 * in it. In both tests the first callback arms the slot again, and a second show or level change
 * must then run the new one.
 */
namespace GameTests.App;

/// <summary>A one-shot callback may arm its own slot again from inside; that new registration survives for the next time.</summary>
public sealed class OneShotCallbackTests : IDisposable
{
    private readonly ShellFixture _shell = ShellFixture.Start();
    private readonly List<string> _calls = [];

    public void Dispose() => _shell.Dispose();

    [Fact]
    public void A_show_complete_callback_armed_from_inside_one_runs_after_the_next_fade_in()
    {
        var transition = _shell.Transition;
        // Clearing the slot after the call instead would wipe the inner registration, and "second"
        // would never be recorded.
        transition.OnShowComplete(() =>
        {
            _calls.Add("first");
            transition.OnShowComplete(() => _calls.Add("second"));
        }).Show();
        _shell.Host.StepSeconds(0.5f);
        transition.Hide();
        _shell.Host.StepSeconds(0.5f);

        transition.Show();
        _shell.Host.StepSeconds(0.5f);

        Assert.Equal(["first", "second"], _calls);
    }

    [Fact]
    public void A_loaded_callback_armed_from_inside_one_runs_after_the_next_level_change()
    {
        var levels = _shell.Levels;
        levels.OnLoaded(() =>
        {
            _calls.Add("first");
            levels.OnLoaded(() => _calls.Add("second"));
        }).UnloadCurrentAndLoad(levels.LastScene);
        // Waits for the level as well as the callback, so the next change starts from a finished
        // load.
        _shell.StepUntil(() => _calls.Count == 1 && levels.IsLevelLoaded);

        levels.UnloadCurrentAndLoad(levels.LastScene);
        _shell.StepUntil(() => _calls.Count == 2);

        Assert.Equal(["first", "second"], _calls);
    }
}
