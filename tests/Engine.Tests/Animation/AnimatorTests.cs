/*
 * Runs Animator inside a headless host and checks the poses it writes to a child transform as
 * states play, loop, end, cross-fade, are cloned or are disabled. Tests build the same small
 * figure, change its state, step the host by a fixed frame and then read the arm's position,
 * because a pose is written only while the host steps. Two tests measure managed allocations and
 * therefore do their cloning and rebinding before the counter is first read.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The expected numbers derive from this step: a 0.4 s fade takes 8 frames, and the 0.5 s
    /// "Lift" clip takes 10.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>A figure with an arm; "Low" holds the arm at x 0, "High" at x 1 turned 90° about z, "Lift" raises it once.</summary>
    private static Animator Figure(out Transform arm)
    {
        var figure = new SceneObject("figure");
        arm = new SceneObject("Arm", figure.Transform).Transform;
        var animator = figure.AddComponent<Animator>();
        // "Low" must stay the first state added, since that is the one that plays without a call
        // to Play.
        animator.AddState("Low", new AnimationClip(1f, isLooping: true).AnimatePosition("Arm", _ => Vector3.Zero));
        animator.AddState("High", new AnimationClip(1f, isLooping: true)
            .AnimatePosition("Arm", _ => Vector3.UnitX)
            .AnimateRotation("Arm", _ => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)));
        // The height is twice the clip time, so the arm ends at y = 1 when t reaches 0.5.
        animator.AddState("Lift", new AnimationClip(0.5f, isLooping: false).AnimatePosition("Arm", t => new Vector3(0f, t * 2f, 0f)));
        return animator;
    }

    [Fact]
    public void The_first_state_plays_when_the_animator_starts()
    {
        var animator = Figure(out var arm);
        // A position that no clip produces, so finding zero after the step proves that "Low" was
        // applied.
        arm.LocalPosition = new Vector3(5f, 5f, 5f);

        _host.Step(Frame);

        Assert.True(animator.GetCurrentStateInfo().IsName("Low"));
        Assert.Equal(Vector3.Zero, arm.LocalPosition);
    }

    [Fact]
    public void Switching_on_a_busy_levels_worth_of_rebound_animators_allocates_nothing()
    {
        var animator = Figure(out _);
        var waiting = new SceneObject("waiting");
        // An inactive parent keeps the clones from starting while they are being made.
        waiting.SetActive(false);
        var copies = new List<SceneObject>();
        for (var i = 0; i < 300; i++)
        {
            var copy = SceneObject.Instantiate(animator.SceneObject, waiting.Transform);
            // Each copy is also switched off itself; otherwise activating the parent below would
            // start all 300 at once, outside the measured loop.
            copy.SetActive(false);
            copy.GetComponent<Animator>()!.Rebind();
            copies.Add(copy);
        }

        waiting.SetActive(true);
        _host.Step(Frame);

        // One a frame, as items are taken in play.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Enumerating a List through its struct enumerator allocates nothing, so the loop adds no
        // bytes of its own to the count.
        foreach (var copy in copies)
        {
            copy.SetActive(true);
            _host.Step(Frame);
        }

        // Read before the assertion, which may allocate. The counter covers this thread only, so
        // work on other threads does not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_first_play_of_a_state_allocates_nothing_for_an_enabled_animator_and_for_one_rebound_while_it_waited()
    {
        var animator = Figure(out var arm);
        var waiting = new SceneObject("waiting");
        // This "Arm" is a sibling of the copy, outside the hierarchy that the copy's clips should
        // pose.
        new SceneObject("Arm", waiting.Transform);
        waiting.SetActive(false);
        var copy = SceneObject.Instantiate(animator.SceneObject, waiting.Transform).GetComponent<Animator>()!;
        copy.Rebind();
        // Only the original figure runs here; the copy waits under its inactive parent, already
        // rebound, and gets its first frame after the parent is activated.
        _host.StepFrames(2, Frame);
        waiting.SetActive(true);
        _host.Step(Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.Play("High");
        copy.CrossFade("Lift", 0.1f);
        _host.Step(Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(Vector3.UnitX, arm.LocalPosition);
        // The target of a cross-fade counts as the current state at once: only 0.05 s of the 0.1 s
        // fade has passed.
        Assert.True(copy.GetCurrentStateInfo().IsName("Lift"));
    }

    [Fact]
    public void A_cross_fade_blends_from_the_current_pose_with_a_weight_rising_linearly_over_its_duration()
    {
        var animator = Figure(out var arm);
        _host.Step(Frame);

        // Each frame adds 0.05 / 0.4 = 0.125 to the weight, which reaches 1 on the eighth step and
        // stays there for the last two.
        animator.CrossFade("High", 0.4f);
        var weights = new List<float>();
        var xs = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            _host.Step(Frame);
            weights.Add(animator.GetTransitionWeight());
            xs.Add(arm.LocalPosition.X);
        }

        float[] expected = [0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f, 1f, 1f, 1f];
        Assert.Equal(expected, weights, new ToleranceComparer(1e-5f));
        // The arm moves from x 0 to x 1, so its x equals the weight and the same numbers serve for
        // both.
        Assert.Equal(expected, xs, new ToleranceComparer(1e-5f));
        Assert.False(animator.IsInTransition());
        Assert.Equal(90f, arm.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_cross_fade_that_interrupts_another_starts_from_the_pose_reached()
    {
        var animator = Figure(out var arm);
        _host.Step(Frame);
        animator.CrossFade("High", 0.4f);
        _host.StepFrames(4, Frame);
        Assert.Equal(0.5f, arm.LocalPosition.X, 1e-5f);

        animator.CrossFade("Low", 0.2f);
        _host.Step(Frame);

        // The new fade starts at x = 0.5, not at either clip's pose. One frame of 0.2 s gives
        // weight 0.25, so x = 0.5 × 0.75 = 0.375.
        Assert.Equal(0.375f, arm.LocalPosition.X, 1e-5f);
        Assert.True(animator.IsInTransition());
        Assert.True(animator.GetCurrentStateInfo().IsName("Low"));
    }

    [Fact]
    public void A_one_shot_clip_holds_its_last_pose_once_it_has_ended_and_play_from_zero_restarts_it()
    {
        var animator = Figure(out var arm);
        animator.Play("Lift", 0, 0f);
        _host.StepFrames(5, Frame);
        // Five frames reach t = 0.25, and 0.25 × 2 = 0.5.
        Assert.Equal(0.5f, arm.LocalPosition.Y, 1e-5f);
        Assert.False(animator.GetCurrentStateInfo().HasEnded);

        // Fifteen frames are 0.75 s in total, past the clip's 0.5 s, so the time is held at the
        // end instead of wrapping.
        _host.StepFrames(10, Frame);
        Assert.Equal(1f, arm.LocalPosition.Y, 1e-5f);
        Assert.True(animator.GetCurrentStateInfo().HasEnded);

        // Without a start time, playing the state that is already current leaves its time alone,
        // so the arm stays at the end pose. The explicit 0 below restarts it, and one frame then
        // gives 0.05 × 2 = 0.1.
        animator.Play("Lift");
        _host.Step(Frame);
        Assert.Equal(1f, arm.LocalPosition.Y, 1e-5f);

        animator.Play("Lift", 0, 0f);
        _host.Step(Frame);
        Assert.Equal(0.1f, arm.LocalPosition.Y, 1e-5f);
    }

    [Fact]
    public void A_looping_clip_wraps_around_its_length()
    {
        var figure = new SceneObject("spinner");
        var animator = figure.AddComponent<Animator>();
        animator.AddState("Bob", new AnimationClip(1f, isLooping: true).AnimatePosition("", t => new Vector3(0f, t, 0f)));

        _host.StepFrames(25, Frame);

        // 25 frames are 1.25 s. The pose uses the wrapped time 0.25, while NormalizedTime goes on
        // counting whole loops and reads 1.25.
        Assert.Equal(0.25f, figure.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(1.25f, animator.GetCurrentStateInfo().NormalizedTime, 1e-4f);
    }

    [Fact]
    public void A_disabled_animator_stops_writing_poses()
    {
        var animator = Figure(out var arm);
        animator.Play("Lift", 0, 0f);
        _host.StepFrames(2, Frame);

        animator.Enabled = false;
        // Moved by hand after disabling, so any further pose from the animator would overwrite it.
        arm.LocalPosition = new Vector3(7f, 0f, 0f);
        _host.StepFrames(5, Frame);

        Assert.Equal(new Vector3(7f, 0f, 0f), arm.LocalPosition);
    }

    [Fact]
    public void A_cloned_animator_poses_its_own_children_and_unknown_states_are_reported()
    {
        var template = Figure(out var templateArm).SceneObject;
        // The template is switched off before cloning and never runs again, so only the clone can
        // move an arm.
        template.SetActive(false);
        var clone = SceneObject.Instantiate(template);
        clone.SetActive(true);
        var warnings = new List<string>();
        Log.Logged += entry => warnings.Add(entry.Message);

        clone.GetComponent<Animator>()!.Play("High");
        // An unknown name logs a warning and leaves "High" playing, which the clone's arm position
        // confirms.
        clone.GetComponent<Animator>()!.Play("Fly");
        _host.Step(Frame);

        Assert.Equal(Vector3.UnitX, clone.Transform.Find("Arm")!.LocalPosition);
        Assert.Equal(Vector3.Zero, templateArm.LocalPosition);
        Assert.Contains(warnings, message => message.Contains("no state \"Fly\"", StringComparison.Ordinal));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
