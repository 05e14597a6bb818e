/*
 * Pins down the rules of TesScenario: which member runs first, what a lock delays, what a disabled
 * scenario holds back, and how a walk copes with members that come or go in the middle of it.
 * Recording systems write their calls into one shared journal that is compared as a whole, so a
 * lost, repeated or misplaced call fails the test. The Add helper causes an Added entry too, which
 * is why many tests clear the journal before the walk they examine.
 */
using Tessery.Core;

namespace Tessery.Tests.Core.Scenarios;

public sealed class TesScenarioTests
{
    private readonly List<string> _journal = [];
    private readonly TesScenario _scenario = new("test");

    [Fact]
    public void Larger_priority_runs_first_and_equal_priorities_run_latest_added_first()
    {
        var a = Add("A", 0);
        Add("B", 5);
        Add("C", 0);
        _journal.Clear();

        _scenario.Execute();

        Assert.Equal(["B", "C", "A"], _journal);
        // All three members match the type, and Get returns A, which runs last, so it does not
        // search in running order.
        Assert.Same(a, _scenario.Get<RecordingSystem>());
    }

    [Fact]
    public void Negative_priorities_run_after_zero_and_among_themselves_latest_added_first()
    {
        Add("first", -1);
        Add("menu", 0);
        Add("second", -1);
        _journal.Clear();

        _scenario.Execute();

        Assert.Equal(["menu", "second", "first"], _journal);
    }

    [Fact]
    public void Same_object_added_twice_runs_twice_and_one_remove_takes_both_with_one_notice()
    {
        var a = Add("A", 0);
        // Each Add makes an entry of its own with its own Added notice, but Remove works on the
        // object: it takes both entries and notifies once, so the second Execute writes nothing.
        _scenario.Add(a, 3);
        _scenario.Execute();
        _scenario.Remove(a);
        _scenario.Execute();

        Assert.Equal(["A.Added", "A.Added", "A", "A", "A.Removed"], _journal);
    }

    [Fact]
    public void Removing_a_stranger_still_notifies_it_and_returns_it()
    {
        var stranger = new RecordingSystem("X", _journal);

        // Removing by instance notifies the system and hands it back without asking for
        // membership. The typed Remove below has to search the members, and returns null when none
        // fits.
        Assert.Same(stranger, _scenario.Remove(stranger));
        Assert.Equal(["X.Removed"], _journal);
        Assert.Null(_scenario.Remove<RecordingSystem>());
    }

    [Fact]
    public void While_locked_changes_wait_for_the_last_unlock()
    {
        _scenario.Lock();
        _scenario.Lock();
        var a = new RecordingSystem("A", _journal);

        Assert.Same(a, _scenario.Add(a, 0));
        // The system has been handed back, but it is neither a member nor notified yet; both wait
        // for the unlock that ends the outermost lock.
        Assert.Null(_scenario.Get<RecordingSystem>());
        _scenario.Unlock();
        Assert.True(_scenario.IsLocked);
        Assert.Empty(_journal);

        _scenario.Unlock();

        Assert.False(_scenario.IsLocked);
        Assert.Equal(["A.Added"], _journal);
        Assert.Same(a, _scenario.Get<RecordingSystem>());
    }

    /// <summary>
    /// With the removal first, a system that is not yet a member gets its Removed notice and is
    /// then added, so it stays. With the add first, it is gone in the end.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Pending_changes_apply_in_request_order(bool aRemoveFirst, bool aEndsMember)
    {
        var a = new RecordingSystem("A", _journal);
        _scenario.Lock();
        if (aRemoveFirst)
        {
            _scenario.Remove(a);
            _scenario.Add(a, 0);
        }
        else
        {
            _scenario.Add(a, 0);
            _scenario.Remove(a);
        }

        _scenario.Unlock();

        Assert.Equal(aEndsMember, _scenario.Get<RecordingSystem>() is not null);
        Assert.Equal(aRemoveFirst ? ["A.Removed", "A.Added"] : ["A.Added", "A.Removed"], _journal);
    }

    [Fact]
    public void Unlock_without_lock_applies_nothing_harmful_and_leaves_the_counter_at_zero()
    {
        // If this call took the counter to -1, the Lock after it would bring it back to 0 and
        // IsLocked would be false.
        _scenario.Unlock();
        _scenario.Lock();

        Assert.True(_scenario.IsLocked);
    }

    [Fact]
    public void Locked_typed_add_returns_the_unattached_new_system()
    {
        _scenario.Lock();

        // The scenario creates the system itself, so until the unlock this return value is how the
        // caller reaches it: Get still gives null.
        var system = _scenario.Add<ParameterlessSystem>(0);

        Assert.NotNull(system);
        Assert.Null(_scenario.Get<ParameterlessSystem>());
        _scenario.Unlock();
        Assert.Same(system, _scenario.Get<ParameterlessSystem>());
    }

    [Fact]
    public void Disabled_scenario_skips_execute_fixed_and_cleanup_but_still_initializes_and_resets()
    {
        var parent = new TesScenario("parent");
        parent.Add(_scenario, 0);
        Add("A", 0);
        _journal.Clear();

        // The parent is disabled, not _scenario. Its Execute no longer reaches A, while Initialize
        // and Reset still pass down through the nested scenario. After Enable the last Execute
        // gives the final A entry.
        parent.Disable();
        parent.Execute();
        parent.ExecuteFixed();
        parent.Cleanup();
        parent.Initialize();
        parent.Reset();
        parent.Enable();
        parent.Execute();

        Assert.Equal(["A.Initialize", "A.Reset", "A"], _journal);
    }

    [Fact]
    public void Member_is_walked_only_by_the_interfaces_it_implements()
    {
        _scenario.Add(new ExecuteOnlySystem(_journal), 0);

        // The member has neither the initialize nor the reset interface, so both walks pass it by
        // without an entry or an error.
        _scenario.Initialize();
        _scenario.Reset();
        _scenario.Execute();

        Assert.Equal(["executeOnly"], _journal);
    }

    [Fact]
    public void Member_removing_itself_during_the_walk_does_not_disturb_the_others()
    {
        Add("A", 0);
        var b = Add("B", 1);
        Add("C", 2);
        // The removal takes effect while B is still running, so B.Removed falls between B and A. A
        // must not be skipped when B's place closes up, and the second walk gives C and A.
        b.OnExecute = () => _scenario.Remove(b);
        _journal.Clear();

        _scenario.Execute();
        _scenario.Execute();

        Assert.Equal(["C", "B", "B.Removed", "A", "C", "A"], _journal);
    }

    [Fact]
    public void Member_added_below_the_running_one_is_walked_without_skipping_or_repeating_others()
    {
        Add("low", -5);
        var top = Add("top", 10);
        Add("mid", 5);
        top.OnExecute = () =>
        {
            // Cleared first, so a further run of top would not add another late member.
            top.OnExecute = null;
            // Priority 0 lies between mid at 5 and low at -5, so the walk meets the new member
            // after mid, in the same pass that was already under way when it was added.
            Add("late", 0);
        };
        _journal.Clear();

        _scenario.Execute();

        Assert.Equal(["top", "late.Added", "mid", "late", "low"], _journal);
    }

    [Fact]
    public void Member_removing_one_below_it_does_not_repeat_itself()
    {
        var low = Add("low", 0);
        var top = Add("top", 10);
        // low comes after top in the running order. Once it is gone, the walk must neither reach
        // it nor fall back onto top.
        top.OnExecute = () => _scenario.Remove(low);
        _journal.Clear();

        _scenario.Execute();

        Assert.Equal(["top", "low.Removed"], _journal);
    }

    /// <summary>
    /// Each row names the members C removes, in that order, and the whole expected journal. D has
    /// already run when C acts, and B and A are still to come. In the "D C" row both leave from the
    /// part already walked, so B and A must each run once; in the "D B" row one leaves on each side
    /// of C, and A remains.
    /// </summary>
    [Theory]
    [InlineData("C B", "D C C.Removed B.Removed A")]
    [InlineData("B C", "D C B.Removed C.Removed A")]
    [InlineData("C B A", "D C C.Removed B.Removed A.Removed")]
    [InlineData("D C", "D C D.Removed C.Removed B A")]
    [InlineData("D B", "D C D.Removed B.Removed A")]
    public void Several_removals_in_one_step_neither_repeat_nor_skip_a_remaining_member(string aRemovedByC, string aJournal)
    {
        // Select passes the index as second argument, and it becomes the priority: A 0, B 1, C 2,
        // D 3, so D runs first. ToList carries out the additions here and once; a lazy query would
        // add the members again whenever it was read.
        var members = new[] { "A", "B", "C", "D" }.Select((aName, aPriority) => Add(aName, aPriority)).ToList();
        members[2].OnExecute = () =>
        {
            foreach (var name in aRemovedByC.Split(' '))
            {
                _scenario.Remove(members.Single(aMember => aMember.Name == name));
            }
        };
        _journal.Clear();

        _scenario.Execute();

        Assert.Equal(aJournal.Split(' '), _journal);
    }

    private RecordingSystem Add(string aName, int aPriority)
    {
        var system = new RecordingSystem(aName, _journal);
        _scenario.Add(system, aPriority);
        return system;
    }
}
