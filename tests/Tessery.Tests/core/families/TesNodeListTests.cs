/*
 * Pins down when TesNodeList raises its events and when its contents change, with strings as nodes
 * and a journal that notes each event with the count at that moment.
 */
using Tessery.Core;

namespace Tessery.Tests.Core.Families;

public sealed class TesNodeListTests
{
    private readonly TesNodeList<string> _list = new();
    private readonly List<string> _journal = [];

    public TesNodeListTests()
    {
        _list.EventNodeAdded += aNode => _journal.Add($"+{aNode}@{_list.Count}");
        _list.EventNodeRemoved += aNode => _journal.Add($"-{aNode}@{_list.Count}");
    }

    [Fact]
    public void Events_fire_before_the_list_changes()
    {
        _list.Add("a");
        _list.Remove("a");

        Assert.Equal(["+a@0", "-a@1"], _journal);
    }

    [Fact]
    public void Locked_list_shows_old_contents_until_the_last_unlock_applies_changes_in_order()
    {
        _list.Add("a");
        _list.Lock();
        _list.Lock();
        // Three changes wait here. The last unlock replays them in this order, so the handlers see
        // counts 1, 0 and 1, and the list ends as b, a.
        _list.Remove("a");
        _list.Add("b");
        _list.Add("a");
        _list.Unlock();

        Assert.Equal((1, "a"), (_list.Count, _list[0]));
        Assert.True(_list.IsLocked);

        _list.Unlock();

        Assert.Equal(["+a@0", "-a@1", "+b@0", "+a@1"], _journal);
        Assert.Equal(["b", "a"], [_list[0], _list[1]]);
    }

    [Fact]
    public void Removing_a_node_that_is_not_listed_keeps_the_count_true()
    {
        _list.Add("a");

        _list.Remove("stranger");

        Assert.Equal(1, _list.Count);
        Assert.Equal(["+a@0"], _journal);
    }
}
