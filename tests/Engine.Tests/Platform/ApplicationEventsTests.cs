/*
 * Checks when focus and minimise changes reach behaviours and the static Application events, and
 * in what order. The constructor points one listener behaviour and both events at the same list,
 * so their relative order can be seen. Tests change the window state on the host, step a frame to
 * have the change delivered, and drain the list with Take before the next change.
 */
namespace Engine.Tests.Platform;

public sealed class ApplicationEventsTests : HeadlessTest
{
    private readonly List<string> _heard = [];

    public ApplicationEventsTests()
    {
        new SceneObject("listener").AddComponent<WindowListener>().Heard = _heard;
        Application.FocusChanged += focused => _heard.Add($"event focus {focused}");
        Application.PauseChanged += paused => _heard.Add($"event pause {paused}");
    }

    [Fact]
    public void A_window_that_never_had_the_focus_is_not_paused()
    {
        Host.SetFocused(false);
        Host.StepFrames(3);

        Assert.Empty(_heard);
        Assert.False(Application.IsPaused);
        Assert.False(Application.IsFocused);
    }

    [Fact]
    public void Losing_the_focus_it_had_pauses_and_regaining_it_resumes()
    {
        Host.SetFocused(true);
        Host.Step();
        Assert.Equal(["focus True", "event focus True"], Take());

        Host.SetFocused(false);
        Host.Step();
        Assert.Equal(["focus False", "event focus False", "pause True", "event pause True"], Take());
        Assert.True(Application.IsPaused);

        // The state has not changed since the last frame, so nothing is repeated.
        Host.Step();
        Assert.Empty(Take());

        Host.SetFocused(true);
        Host.Step();
        // Resuming mirrors the loss: focus went before pause there, and here the pause ends before
        // the focus is announced.
        Assert.Equal(["pause False", "event pause False", "focus True", "event focus True"], Take());
        Assert.False(Application.IsPaused);
    }

    [Fact]
    public void Minimising_pauses_until_the_window_is_restored()
    {
        Host.SetMinimized(true);
        Host.Step();
        Assert.Equal(["pause True", "event pause True"], Take());

        Host.SetMinimized(false);
        Host.Step();
        Assert.Equal(["pause False", "event pause False"], Take());
    }

    [Fact]
    public void Only_active_behaviours_hear_it_and_one_that_fails_stops_no_other()
    {
        Host.ExpectError("listener failed");
        var log = new LogRecorder();
        var failing = new SceneObject("failing").AddComponent<WindowListener>();
        failing.Heard = _heard;
        failing.Fails = true;
        var asleep = new SceneObject("asleep");
        asleep.AddComponent<WindowListener>().Heard = _heard;
        asleep.SetActive(false);

        Host.SetFocused(true);
        Host.Step();

        // The two focus lines come from the constructor's listener and the failing one, and the
        // sleeping one adds none. The event still fires after the exception.
        Assert.Equal(["focus True", "focus True", "event focus True"], Take());
        Assert.Single(log.Errors);
    }

    private List<string> Take()
    {
        // The copy is needed because clearing the shared list would empty the returned one too.
        var taken = _heard.ToList();
        _heard.Clear();
        return taken;
    }

    private sealed class WindowListener : Behaviour
    {
        public List<string> Heard { get; set; } = [];

        public bool Fails { get; set; }

        protected override void OnApplicationFocus(bool hasFocus) => Hear($"focus {hasFocus}");

        protected override void OnApplicationPause(bool isPaused) => Hear($"pause {isPaused}");

        private void Hear(string what)
        {
            // The entry is added before the throw, so a failing listener still shows that it was
            // called.
            Heard.Add(what);
            if (Fails)
            {
                throw new InvalidOperationException("listener failed");
            }
        }
    }
}
