/*
 * Covers the small helpers for lists, arrays, sorting, rectangles, frame rate and physics, each
 * test standing alone with its own data. The container tests share one rule: an index outside the
 * range, or an empty container, gives the default value or does nothing instead of throwing. The
 * numeric tests use inputs whose results can be worked out by hand. The headless host is started
 * before each test and disposed after it.
 */
using Engine;
using Tessery.Extensions;
using Tessery.Utils;

namespace Tessery.Tests.Services.Utils;

public sealed class TesContainersTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Empty_list_reads_and_pops_give_the_empty_value_and_leave_it_unchanged()
    {
        var words = new List<string>();
        var numbers = new List<int>();

        Assert.Null(words.PopFirst());
        // On a List this must be the project's extension: the LINQ Last throws on an empty
        // sequence, while null is expected here.
        Assert.Null(words.Last());
        Assert.Null(words.GetRandom());
        Assert.Equal(0, numbers.PopLast());
        Assert.Equal(0, numbers.PopRandom());
        Assert.Empty(words);
    }

    [Fact]
    public void Pops_remove_and_return_their_element()
    {
        var list = new List<int> { 1, 2, 3, 4 };

        Assert.Equal(1, list.PopFirst());
        Assert.Equal(4, list.PopLast());
        // After the first two pops the list is 2, 3. Index 5 is outside it, so the result is 0 and
        // nothing is removed; index 1 then takes the 3.
        Assert.Equal(0, list.Pop(5));
        Assert.Equal(3, list.Pop(1));
        Assert.Equal([2], list);
    }

    [Fact]
    public void Swap_ignores_equal_or_outside_indices_and_shuffle_keeps_the_elements()
    {
        var list = new List<int> { 1, 2, 3 };
        list.Swap(0, 5);
        list.Swap(1, 1);
        Assert.Equal([1, 2, 3], list);

        list.Swap(0, 2);
        Assert.Equal([3, 2, 1], list);

        var many = Enumerable.Range(0, 50).ToList();
        // Shuffle works in place, so a separate copy is needed to compare order and content
        // afterwards.
        var clone = many.Clone();
        many.Shuffle();
        Assert.NotEqual(clone, many);
        Assert.Equal(clone, many.Order());
    }

    [Fact]
    public void Shuffle_swaps_within_the_inclusive_range_so_every_element_reaches_every_place()
    {
        // With 4000 rounds and a chance of one quarter, the standard deviation is about 0.007, so
        // the margin of 0.03 leaves more than four of them. A uniform shuffle would give about
        // 0.33 and fail.
        const int shuffles = 4000;
        var lastStays = 0;
        // Indexed by element, then by place; all nine combinations must occur at least once.
        var reached = new bool[3, 3];
        for (var round = 0; round < shuffles; round++)
        {
            var list = new List<int> { 0, 1, 2 };
            list.Shuffle();
            lastStays += list[2] == 2 ? 1 : 0;
            for (var place = 0; place < 3; place++)
            {
                reached[list[place], place] = true;
            }
        }

        // The first swap draws Range(0, 2), whose upper bound comes up a quarter of the time.
        Assert.InRange(lastStays / (double)shuffles, 0.22, 0.28);
        Assert.All(reached.Cast<bool>(), Assert.True);
    }

    [Fact]
    public void Array_operations_replace_the_array_when_its_length_changes()
    {
        int[] array = [1, 2, 3];
        // Keeps the first array for comparison. An array cannot change length, so Add must put a
        // new one in the variable, which is why the helpers take it by reference.
        var original = array;

        TesArray.Add(ref array, 4);
        Assert.NotSame(original, array);
        Assert.Equal(2, TesArray.FindIndex(ref array, aValue => aValue > 2));
        Assert.Equal(-1, TesArray.FindIndex(ref array, aValue => aValue > 9));
        Assert.Equal(1, TesArray.PopFirst(ref array));
        Assert.Equal(4, TesArray.PopLast(ref array));
        TesArray.RemoveAt(ref array, 0);
        // The array goes from 1, 2, 3, 4 to 2, 3, 4, then 2, 3, and removing index 0 leaves 3.
        Assert.Equal([3], array);
        Assert.True(TesArray.Contains(ref array, 3));
        Assert.Equal(0, TesArray.Pop(ref array, 3));
        TesArray.PopRandom(ref array);
        Assert.Empty(array);
        Assert.Equal(0, TesArray.First(ref array));
    }

    [Fact]
    public void Sorter_orders_by_key_in_either_direction_and_ignores_outside_indices()
    {
        var sorter = new TesSorter<string>();
        sorter.Add("b", 2f);
        sorter.Add("a", 1f);
        sorter.Add("c", 3f);

        sorter.Sort(TesSorterOrder.ASC);
        Assert.Equal(["a", "b", "c"], Enumerable.Range(0, sorter.Count).Select(aIndex => sorter[aIndex]));
        sorter.Sort(TesSorterOrder.DESC);
        Assert.Equal("c", sorter.GetAt(0));

        // Neither call may change anything: index 9 and index -1 are both outside, and the final
        // count of 2 reflects only the removal of "b".
        sorter.SetIndex(9, 0f);
        sorter.RemoveAt(-1);
        Assert.Null(sorter[9]);
        sorter.Remove("b");
        Assert.False(sorter.Contains("b"));
        Assert.Equal(2, sorter.Count);
    }

    [Fact]
    public void Rect_bounds_follow_its_position_and_size_with_y_up()
    {
        var rect = new TesRect(1f, 2f, 3f, 4f);
        rect.Width = 5f;

        // Changing the width keeps the left edge, so the right edge moves from 4 to 1 + 5 = 6. The
        // top is 2 + 4 = 6, above the bottom at 2.
        Assert.Equal((1f, 6f, 6f, 2f), (rect.Left, rect.Right, rect.Top, rect.Bottom));
        // The point is exactly the top right corner, so the edges count as inside.
        Assert.True(rect.IsInside(6f, 6f));
        Assert.False(rect.IsInside(new System.Numerics.Vector2(0.5f, 3f)));
    }

    [Fact]
    public void Fps_counter_smooths_towards_the_frame_time()
    {
        var counter = new TesFpsCounter();
        // The counter smooths its input, so it needs many equal frames to settle on 0.02 seconds,
        // which is 20 ms or 50 frames per second.
        for (var i = 0; i < 200; i++)
        {
            counter.Update(0.02f);
        }

        Assert.Equal("50.0", counter.FpsStr);
        Assert.Equal("20.0", counter.MsStr);
    }

    [Fact]
    public void Explosion_and_collision_forces_follow_their_formulas()
    {
        var body = new TesBody2D { Position = new System.Numerics.Vector2(3f, 0f), Velocity = new System.Numerics.Vector2(2f, 3f), Mass = 2f };

        TesPhysic.AddExplosionForce(body, System.Numerics.Vector2.Zero, 10f, 4f);
        // The body is 3 away, outside the radius of 2, so this call adds nothing. The first call,
        // with radius 4, gives 10 × (1 - 3/4) = 2.5 along x.
        TesPhysic.AddExplosionForce(body, System.Numerics.Vector2.Zero, 10f, 2f);

        Assert.Equal(new System.Numerics.Vector2(2.5f, 0f), body.Force);
        // With no other body the result agrees with 2 × 3 × mass 2 = 12. Against the second body
        // the velocity difference is (1, 2), and 1 × 2 × 2 × 4 gives 16.
        Assert.Equal(12f, TesPhysic.GetCollisionForce(body, new TesCollider2D()));
        var other = new TesBody2D { Velocity = new System.Numerics.Vector2(1f, 1f), Mass = 4f };
        Assert.Equal(16f, TesPhysic.GetCollisionForce(body, new TesCollider2D(other)));
    }
}
