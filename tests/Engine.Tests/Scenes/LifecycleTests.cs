/*
 * Checks when and in what order components get their callbacks, from Awake to Destroy, as objects
 * are created, switched, moved and destroyed. Probes write entries such as "a.Update" to the
 * static Probe.Journal, EntriesOf picks those of one name, and the When hooks let a test act from
 * inside a callback. Many tests step once and clear the journal first, so that the creation
 * callbacks and Start are out of the way of the step they compare.
 */
namespace Engine.Tests.Scenes;

public sealed class LifecycleTests : HeadlessTest
{
    [Fact]
    public void A_new_behaviour_is_created_and_enabled_at_once_then_starts_before_its_first_frame()
    {
        new SceneObject("a").AddComponent<FixedProbe>();
        // This marker splits the journal: Awake and Enable stand before it because they run inside
        // AddComponent, and Start stands after it because it waits for the frame.
        Probe.Journal.Add("created");
        // At 0.02 seconds a frame, each of the two frames holds exactly one FixedUpdate, which
        // runs before Update.
        Host.StepFrames(2, frameTime: 0.02f);

        Assert.Equal(
            ["a.Awake", "a.Enable", "created", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            Probe.Journal);
    }

    [Fact]
    public void Late_per_frame_calls_follow_every_per_frame_call_of_the_frame()
    {
        new SceneObject("a").AddComponent<Probe>();
        new SceneObject("b").AddComponent<Probe>();
        Host.Step();
        Probe.Journal.Clear();
        Host.Step();

        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], Probe.Journal);
    }

    [Fact]
    public void An_object_created_during_a_frame_starts_and_updates_from_the_next_frame()
    {
        var spawner = new SceneObject("spawner").AddComponent<Probe>();
        Host.Step();
        spawner.WhenUpdated = () =>
        {
            // The hook removes itself, or each later frame would spawn another object.
            spawner.WhenUpdated = null;
            new SceneObject("spawned").AddComponent<Probe>();
        };
        Host.Step();
        // Creation during Update runs Awake and Enable at once, but the new object gets neither
        // Start nor LateUpdate in that frame.
        Assert.Equal(["spawned.Awake", "spawned.Enable"], Probe.EntriesOf("spawned"));

        Host.Step();
        Assert.Equal(["spawned.Awake", "spawned.Enable", "spawned.Start", "spawned.Update", "spawned.LateUpdate"], Probe.EntriesOf("spawned"));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_so_the_victim_still_finishes_it()
    {
        var killer = new SceneObject("killer").AddComponent<Probe>();
        var victim = new SceneObject("victim").AddComponent<Probe>();
        Host.Step();
        Probe.Journal.Clear();
        // The killer was created first, so its Update runs before the victim's. The victim's
        // Update and LateUpdate therefore both come after the call to Destroy.
        killer.WhenUpdated = () => SceneObject.Destroy(victim.SceneObject);
        Host.Step();

        Assert.Equal(["victim.Update", "victim.LateUpdate", "victim.Disable", "victim.Destroy"], Probe.EntriesOf("victim"));
        Assert.True(victim.SceneObject.IsDestroyed);
        Assert.DoesNotContain(victim.SceneObject, SceneManager.ActiveScene.RootObjects);
        Assert.Null(SceneObject.Find("victim"));
    }

    [Fact]
    public void A_parent_deactivated_mid_frame_takes_its_children_out_of_the_rest_of_the_frame()
    {
        var first = new SceneObject("first").AddComponent<Probe>();
        var parent = new SceneObject("parent");
        new SceneObject("child", parent.Transform).AddComponent<Probe>();
        Host.Step();
        Probe.Journal.Clear();
        // This probe updates before the child does, so switching the parent off here leaves the
        // child only its Disable for the frame.
        first.WhenUpdated = () =>
        {
            first.WhenUpdated = null;
            parent.SetActive(false);
        };
        Host.Step();
        Assert.Equal(["child.Disable"], Probe.EntriesOf("child"));
        Assert.False(parent.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        // The child's own flag stays set when the parent is switched off, which is why it comes
        // back by itself with the parent.
        Assert.True(parent.Transform.GetChild(0).SceneObject.ActiveSelf);

        parent.SetActive(true);
        Host.Step();
        // Coming back gives Enable but no second Awake or Start.
        Assert.Equal(["child.Disable", "child.Enable", "child.Update", "child.LateUpdate"], Probe.EntriesOf("child"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_parent_and_its_child_destroyed_in_one_frame_are_each_torn_down_once(bool childFirst)
    {
        var parent = new SceneObject("parent").AddComponent<Probe>();
        var child = new SceneObject("child", parent.Transform).AddComponent<Probe>();
        Host.Step();
        Probe.Journal.Clear();
        // Destroying the parent also takes the child, so the child is reached twice, and must
        // still get one Disable and one Destroy in either order. Entries are compared per object,
        // so no order between the two is fixed.
        SceneObject.Destroy((childFirst ? child : parent).SceneObject);
        SceneObject.Destroy((childFirst ? parent : child).SceneObject);
        Host.Step();

        Assert.Equal(["child.Update", "child.LateUpdate", "child.Disable", "child.Destroy"], Probe.EntriesOf("child"));
        Assert.Equal(["parent.Update", "parent.LateUpdate", "parent.Disable", "parent.Destroy"], Probe.EntriesOf("parent"));
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.Empty(SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void An_object_created_in_a_destroy_callback_lives_on_and_starts_next_frame()
    {
        var doomed = new SceneObject("doomed").AddComponent<Probe>();
        // The hook runs in the end-of-frame destruction, after the frame's updates. The heir must
        // outlast that pass, and has to wait for the next step to start.
        doomed.WhenDestroyed = () => new SceneObject("heir").AddComponent<Probe>();
        SceneObject.Destroy(doomed.SceneObject);
        Host.Step();
        Assert.Equal(["heir.Awake", "heir.Enable"], Probe.EntriesOf("heir"));

        Host.Step();
        Assert.Equal(["heir.Awake", "heir.Enable", "heir.Start", "heir.Update", "heir.LateUpdate"], Probe.EntriesOf("heir"));
        Assert.NotNull(SceneObject.Find("heir"));
    }

    [Fact]
    public void A_child_created_under_an_object_being_destroyed_is_refused_and_logged()
    {
        Host.ExpectError("doomed is destroyed");
        var log = new LogRecorder();
        var doomed = new SceneObject("doomed").AddComponent<Probe>();
        // Creating the child throws inside the callback; the exception is caught and logged, so
        // Host.Step itself returns normally.
        doomed.WhenDestroyed = () => new SceneObject("orphan", doomed.Transform);
        SceneObject.Destroy(doomed.SceneObject);
        Host.Step();

        Assert.Contains(log.Errors, entry => entry.Message.Contains(nameof(InvalidOperationException), StringComparison.Ordinal));
        Assert.Empty(doomed.Transform.Children);
    }

    [Fact]
    public void Callbacks_that_move_children_during_activation_leave_no_sibling_behind()
    {
        var parent = new SceneObject("parent");
        // With the parent inactive, the probes added below are not woken yet, so the later
        // activation wakes them in a single pass.
        parent.SetActive(false);
        var elsewhere = new SceneObject("elsewhere");
        var leaver = new SceneObject("leaver", parent.Transform).AddComponent<Probe>();
        new SceneObject("second", parent.Transform).AddComponent<Probe>();
        new SceneObject("third", parent.Transform).AddComponent<Probe>();
        // This takes the first child out of the parent's list during the activation pass. A plain
        // walk by index would then skip "second", which moves into the freed place.
        leaver.WhenAwake = () => leaver.Transform.SetParent(elsewhere.Transform);
        parent.SetActive(true);

        Assert.Equal(["second.Awake", "second.Enable"], Probe.EntriesOf("second"));
        Assert.Equal(["third.Awake", "third.Enable"], Probe.EntriesOf("third"));
        // The leaver now stands under another active object, so it is still enabled, and only
        // once.
        Assert.Equal(["leaver.Awake", "leaver.Enable"], Probe.EntriesOf("leaver"));
        Assert.True(leaver.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_sibling_destroyed_from_a_creation_callback_is_still_created_and_goes_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var first = new SceneObject("first", parent.Transform).AddComponent<Probe>();
        var second = new SceneObject("second", parent.Transform).AddComponent<Probe>();
        // Destroy is called on the second object before it has been woken. As destruction waits
        // for the end of the frame, it still goes through every callback in the usual order.
        first.WhenAwake = () => SceneObject.Destroy(second.SceneObject);
        parent.SetActive(true);
        Host.Step();

        Assert.Equal(["second.Awake", "second.Enable", "second.Start", "second.Update", "second.LateUpdate", "second.Disable", "second.Destroy"], Probe.EntriesOf("second"));
        Assert.Equal([first.Transform], parent.Transform.Children);
    }

    [Fact]
    public void An_object_created_inactive_gets_no_callbacks_until_first_activated_and_none_on_destroy()
    {
        var sleeper = Probe.OnDormant("sleeper");
        Host.Step();
        Assert.Empty(Probe.Journal);

        sleeper.SceneObject.SetActive(true);
        sleeper.SceneObject.SetActive(false);
        // Awake runs only on the first activation, so this one adds just an Enable. No frame is
        // stepped in between, hence no Start.
        sleeper.SceneObject.SetActive(true);
        Assert.Equal(["sleeper.Awake", "sleeper.Enable", "sleeper.Disable", "sleeper.Enable"], Probe.Journal);

        var never = Probe.OnDormant("never");
        // An object that was never woken gets neither Disable nor Destroy callbacks, although it
        // does end up destroyed.
        SceneObject.Destroy(never.SceneObject);
        Host.Step();
        Assert.Empty(Probe.EntriesOf("never"));
        Assert.True(never.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_disabled_behaviour_is_created_but_not_enabled_and_switches_without_starting_twice()
    {
        var probe = Probe.OnDormant("p");
        // Awake depends on the object being active, while Enable and Start also need the component
        // to be enabled, so only Awake is written at first.
        probe.Enabled = false;
        probe.SceneObject.SetActive(true);
        Host.Step();
        Assert.Equal(["p.Awake"], Probe.Journal);

        probe.Enabled = true;
        Host.Step();
        probe.Enabled = false;
        Host.Step();
        // Start ran in the first enabled frame and is not repeated. The step taken while disabled
        // leaves no entries.
        probe.Enabled = true;
        Host.Step();

        Assert.Equal(["p.Awake", "p.Enable", "p.Start", "p.Update", "p.LateUpdate", "p.Disable", "p.Enable", "p.Update", "p.LateUpdate"], Probe.Journal);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void A_behaviour_enabled_by_a_sibling_during_activation_is_created_before_it_is_enabled()
    {
        var first = Probe.OnDormant("o");
        var second = first.SceneObject.AddComponent<Probe>();
        second.Enabled = false;
        // The second probe is switched on before its own Awake has run, so its Enable has to be
        // held back until then. Both probes write under the name "o", and the order of the entries
        // shows that both Awakes precede both Enables.
        first.WhenAwake = () => second.Enabled = true;
        first.SceneObject.SetActive(true);

        Assert.Equal(["o.Awake", "o.Awake", "o.Enable", "o.Enable"], Probe.Journal);
        Assert.True(second.IsActiveAndEnabled);
    }

    [Fact]
    public void Components_added_and_destroyed_at_run_time_follow_the_lifecycle()
    {
        var owner = new SceneObject("o");
        Host.Step();
        var added = owner.AddComponent<Probe>();
        Assert.Equal(["o.Awake", "o.Enable"], Probe.Journal);

        Host.Step();
        // Destroying a component leaves its object alive. Like an object, the component finishes
        // the frame with LateUpdate before Disable and Destroy.
        added.WhenUpdated = () => SceneObject.Destroy(added);
        Host.Step();

        Assert.Equal(["o.Awake", "o.Enable", "o.Start", "o.Update", "o.LateUpdate", "o.Update", "o.LateUpdate", "o.Disable", "o.Destroy"], Probe.Journal);
        Assert.True(added.IsDestroyed);
        Assert.Null(owner.GetComponent<Probe>());
        Assert.False(owner.IsDestroyed);
        // The Transform can neither be destroyed on its own nor added a second time.
        Assert.Throws<InvalidOperationException>(() => SceneObject.Destroy(owner.Transform));
        Assert.Throws<InvalidOperationException>(() => owner.AddComponent<Transform>());
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        Host.ExpectError("boom");
        var log = new LogRecorder();
        var faulty = new SceneObject("faulty").AddComponent<Probe>();
        new SceneObject("next").AddComponent<Probe>();
        // The hook stays in place and throws in both frames, which gives two log entries. A failed
        // Update costs the probe neither its LateUpdate nor its later frames.
        faulty.WhenUpdated = () => throw new InvalidOperationException("boom");
        Host.StepFrames(2);

        Assert.Equal(2, log.Errors.Count(entry => entry.Message.Contains("boom", StringComparison.Ordinal)));
        // The log entry carries the component whose callback threw.
        Assert.Same(faulty, log.Errors.First().Context);
        Assert.Equal(["next.Awake", "next.Enable", "next.Start", "next.Update", "next.LateUpdate", "next.Update", "next.LateUpdate"], Probe.EntriesOf("next"));
        Assert.Equal(2, Probe.EntriesOf("faulty").Count(entry => entry == "faulty.LateUpdate"));
    }
}
