/// <summary>
/// What a hero walking the planner's way has done so far: the items on its cart, bottom to top,
/// every item it has taken, and what it has spent on each bridge or site it has reached.
/// </summary>
public sealed class RouteJournal
{
    private readonly List<TakenItem> _cart = [];
    private readonly HashSet<TakenItem> _taken = [];
    private readonly Dictionary<LevelEntry, int> _spent = new(ReferenceEqualityComparer.Instance);

    /// <summary>The cart's load, bottom to top: spending takes from the top, as the game does.</summary>
    public IReadOnlyList<TakenItem> Cart => _cart;

    /// <summary>What was spent on each entry the way has used its items on.</summary>
    public IReadOnlyDictionary<LevelEntry, int> SpentOn => _spent;

    public bool HasTaken(PickupEntry group, int index) => _taken.Contains(new TakenItem(group, index));

    public void Took(PickupEntry group, int index)
    {
        var item = new TakenItem(group, index);
        _cart.Add(item);
        _taken.Add(item);
    }

    public void Spend(LevelEntry entry, int items)
    {
        _cart.RemoveRange(_cart.Count - items, items);
        _spent[entry] = _spent.GetValueOrDefault(entry) + items;
    }
}

/// <summary>Item <paramref name="Index"/> of the pick-up group <paramref name="Group"/>.</summary>
public readonly record struct TakenItem(PickupEntry Group, int Index);
