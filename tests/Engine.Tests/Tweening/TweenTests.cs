/*
 * Checks the life of a tween: delay, easing, end value, completion, killing, ownership and its
 * relation to the time scale. Most tests build tweens with FloatTween, which reads and writes the
 * _value field, then advance the headless host in frames of 0.1 s and look at what was written.
 * Tweens advance only when the host steps, except that Complete acts at once. xUnit makes a new
 * instance for each test, so the host and _value start afresh.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.Widgets;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Seconds per host step, so a 1 s tween needs ten frames and is half done after five.
    /// </summary>
    private const float Frame = 0.1f;
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private float _value;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_linear_tween_reaches_its_end_value_in_its_duration_and_then_stops()
    {
        var tween = FloatTween(10f, 1f).SetEase(Ease.Linear);
        _host.StepFrames(5, Frame);
        Assert.Equal(5f, _value, 4);
        Assert.True(tween.IsRunning);

        // The end value is compared without a tolerance: the last write must be the exact target,
        // whatever rounding the summed frame times carry.
        _host.StepFrames(5, Frame);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsRunning);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void New_tweens_use_the_library_default_ease()
    {
        FloatTween(1f, 1f);
        _host.StepFrames(5, Frame);

        Assert.Equal(Easing.Evaluate(Tweens.LibraryDefaultEase, 0.5f), _value, 4);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_not_when_the_tween_is_made()
    {
        FloatTween(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _host.StepFrames(3, Frame);
        Assert.Equal(0f, _value);

        // Changed at 0.3 s, inside the delay. Two more frames end the delay and five run half the
        // tween, so the result is 6 + (10 - 6) * 0.5 = 8; a start value of 0 read at creation
        // would give 5.
        _value = 6f;
        _host.StepFrames(2, Frame);
        _host.StepFrames(5, Frame);

        Assert.Equal(8f, _value, 3);
    }

    [Fact]
    public void Completion_runs_once_after_the_end_value_is_written_and_a_killed_tween_never_completes()
    {
        var events = new List<string>();
        FloatTween(1f, 0.2f).OnComplete(() => events.Add($"first at {_value}"));
        var killed = Tweens.To(() => 0f, _ => events.Add("killed wrote"), 1f, 0.2f).OnComplete(() => events.Add("killed completed"));
        _host.Step(Frame);
        // One frame of the 0.2 s has passed, so neither tween is complete, but the second has
        // already written. Clearing the list drops that write, and anything it adds afterwards
        // would show that the kill failed.
        killed.Kill();
        events.Clear();
        _host.StepFrames(5, Frame);

        Assert.Equal(["first at 1"], events);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_runs_the_callback_even_during_the_delay()
    {
        var completed = 0;
        var tween = FloatTween(3f, 1f).SetDelay(5f).OnComplete(() => completed++);
        // No frame has run, so the 5 s delay is untouched and the end value must be written inside
        // the call. The second call finds the tween finished and must not run the callback again.
        tween.Complete();
        tween.Complete();

        Assert.Equal(3f, _value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void A_tween_killed_and_replaced_on_the_same_property_leaves_only_the_new_one_acting()
    {
        var shrink = FloatTween(-100f, 1f).SetEase(Ease.Linear);
        _host.StepFrames(2, Frame);
        var atKill = _value;
        shrink.Kill();
        // Starts from the -20 left by the killed tween. Ten frames would let both finish, so a
        // shrink that was still alive would go on pulling the value towards -100 after this one
        // ended at 0.5 s.
        var grow = FloatTween(1f, 0.5f).SetEase(Ease.Linear);
        _host.StepFrames(10, Frame);

        Assert.Equal(-20f, atKill, 3);
        Assert.Equal(1f, _value);
        Assert.False(shrink.IsRunning);
        Assert.False(grow.IsRunning);
    }

    [Fact]
    public void A_stale_handle_cannot_kill_the_tween_that_reuses_its_body()
    {
        var old = FloatTween(1f, 0.1f);
        _host.StepFrames(3, Frame);
        var current = FloatTween(5f, 1f);
        // The first tween has ended by now and its body may serve the second. If the old handle
        // still reached that body, Kill would freeze the value at 1 instead of letting it arrive
        // at 5.
        old.Kill();
        old.Complete();
        _host.StepFrames(10, Frame);

        Assert.Equal(5f, _value);
        Assert.NotEqual(old, current);
    }

    [Fact]
    public void A_tween_started_from_a_completion_callback_runs_from_the_next_frame()
    {
        FloatTween(1f, 0.1f).SetEase(Ease.Linear).OnComplete(() => FloatTween(2f, 0.2f).SetEase(Ease.Linear));
        _host.Step(Frame);
        Assert.Equal(1f, _value);

        // The callback's tween was made during the previous frame but not advanced in it. One
        // frame is half of its 0.2 s, so it stands midway between 1 and 2.
        _host.Step(Frame);
        Assert.Equal(1.5f, _value, 4);
    }

    [Fact]
    public void Tweens_follow_scaled_time_and_stand_still_when_time_is_paused()
    {
        FloatTween(1f, 1f).SetEase(Ease.Linear);
        Time.TimeScale = 0f;
        _host.StepFrames(5, Frame);
        Assert.Equal(0f, _value);

        Time.TimeScale = 2f;
        // Two frames of 0.1 s at double speed make 0.4 s; the five paused frames contributed
        // nothing.
        _host.StepFrames(2, Frame);
        Assert.Equal(0.4f, _value, 4);
    }

    [Fact]
    public void Vector_and_colour_tweens_interpolate_every_component()
    {
        var position = new Vector3(0f, 10f, 0f);
        var size = Vector2.Zero;
        var colour = Color.Black;
        Tweens.To(() => position, v => position = v, new Vector3(2f, 20f, -4f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => size, v => size = v, new Vector2(4f, 8f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, v => colour = v, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        // Half of the duration, so every component is the mean of its start and end: Y goes from
        // 10 to 20 and reads 15, and alpha falls from 1 to 0.5.
        _host.StepFrames(5, Frame);

        Assert.Equal(new Vector3(1f, 15f, -2f), position);
        Assert.Equal(new Vector2(2f, 4f), size);
        Assert.Equal(0.5f, colour.r, 4);
        Assert.Equal(0.25f, colour.g, 4);
        Assert.Equal(0.5f, colour.a, 4);
    }

    [Fact]
    public void A_setter_that_throws_is_logged_and_its_tween_killed_while_others_go_on()
    {
        _host.ExpectError("broken");
        var errors = 0;
        Log.Logged += entry => errors += entry.Severity == LogSeverity.Error ? 1 : 0;
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        FloatTween(1f, 0.5f);
        _host.StepFrames(10, Frame);

        // Ten frames ran but one error was logged, so the tween was killed at its first throw
        // rather than retried on each frame.
        Assert.Equal(1, errors);
        Assert.False(broken.IsRunning);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Transform_tweens_move_and_scale_the_local_pose()
    {
        var transform = new SceneObject("moved").Transform;
        transform.TweenLocalPosition(new Vector3(10f, 0f, 0f), 0.5f).SetEase(Ease.Linear);
        transform.TweenLocalScale(new Vector3(0.9f), 0.1f).SetEase(Ease.OutCubic);
        // One second outlasts both tweens, so the exact end poses are expected, whichever ease was
        // used.
        _host.StepFrames(10, Frame);

        Assert.Equal(new Vector3(10f, 0f, 0f), transform.LocalPosition);
        Assert.Equal(new Vector3(0.9f), transform.LocalScale);
    }

    [Fact]
    public void A_view_destroyed_mid_fade_gets_no_more_writes_nor_completion_while_one_switched_off_completes()
    {
        var completed = new List<string>();
        var destroyed = new SceneObject("destroyed").AddComponent<UIWidget>();
        var switchedOff = new SceneObject("switched off").AddComponent<UIWidget>();
        destroyed.TweenAlpha(0f, 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("destroyed"));
        var fade = switchedOff.TweenAlpha(0f, 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("switched off"));
        _host.StepFrames(3, Frame);

        SceneObject.Destroy(destroyed.SceneObject);
        switchedOff.SceneObject.SetActive(false);
        // The destroyed view's alpha is sampled only after this step, which gives the destruction
        // a frame to take effect; from then on the value must not move. The inactive view keeps
        // fading to its end, since being switched off does not stop a tween.
        _host.Step(Frame);
        var alphaWhenDestroyed = destroyed.Alpha;
        _host.StepFrames(10, Frame);

        Assert.Equal(alphaWhenDestroyed, destroyed.Alpha);
        Assert.Equal(["switched off"], completed);
        Assert.Equal(0f, switchedOff.Alpha);
        Assert.False(fade.IsRunning);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void A_tween_bound_to_an_owner_is_killed_when_the_owner_is_destroyed_and_completing_it_then_does_nothing()
    {
        var owner = new SceneObject("owner");
        var completions = 0;
        var bound = FloatTween(1f, 1f).SetOwner(owner).OnComplete(() => completions++);
        var free = FloatTween(1f, 1f).OnComplete(() => completions++);
        _host.Step(Frame);
        SceneObject.Destroy(owner);
        _host.Step(Frame);

        // The owner's destruction has already killed this tween, so completing it must not reach
        // the callback. The free one is only 0.2 s into its 1 s, which is why the shared count is
        // still zero.
        bound.Complete();

        Assert.False(bound.IsRunning);
        Assert.True(free.IsRunning);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_tween_that_ignores_the_time_scale_runs_its_delay_and_animation_while_time_is_paused()
    {
        Time.TimeScale = 0f;
        var tween = FloatTween(1f, 1f).SetEase(Ease.Linear).SetDelay(0.2f).SetIgnoreTimeScale();
        // 0.7 s of real time: 0.2 s of delay, then half of the animation. The delay must ignore
        // the paused clock too, or nothing would have been written.
        _host.StepFrames(7, Frame);

        Assert.Equal(0.5f, _value, 4);
        Assert.True(tween.IsRunning);

        _host.StepFrames(5, Frame);
        Assert.Equal(1f, _value);
    }

    /// <summary>
    /// Tweens made here share one field, so when several run in a test the last writer in a frame
    /// decides _value.
    /// </summary>
    private Tween FloatTween(float endValue, float duration) => Tweens.To(() => _value, v => _value = v, endValue, duration);
}
