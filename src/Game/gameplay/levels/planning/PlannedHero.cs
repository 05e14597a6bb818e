/// <summary>The hero in one cell of the course: where it stands, what it carries, what it has earned there, and whether it may be there at all.</summary>
public sealed class PlannedHero(float x, int count, int maxItems, RouteJournal? journal = null)
{
    private readonly int _maxItems = maxItems;

    public float X { get; private set; } = x;

    public int Count { get; private set; } = count;

    public int Gain { get; private set; }

    public bool IsValid { get; private set; } = true;

    /// <summary>Takes item <paramref name="index"/> of <paramref name="group"/>, lying at <paramref name="itemX"/>, if the hero passes squarely enough to be sure of it.</summary>
    public void TakeItemAt(float itemX, PickupEntry group, int index)
    {
        if (MathF.Abs(X - itemX) <= Reach.Take && Count < _maxItems)
        {
            Count++;
            Gain += RoutePlanner.ItemScore;
            journal?.Took(group, index);
        }
    }

    /// <summary>The way may not come here unless <paramref name="condition"/> holds.</summary>
    public void Require(bool condition) => IsValid &= condition;

    /// <summary>Spends up to <paramref name="items"/> items on <paramref name="entry"/>, as many as there are.</summary>
    public void Spend(int items, LevelEntry entry)
    {
        var spent = Math.Clamp(items, 0, Count);
        Count -= spent;
        journal?.Spend(entry, spent);
    }

    /// <summary>The way completes something worth going for (a building), which outweighs any number of items.</summary>
    public void Complete() => Gain += RoutePlanner.GoalScore;

    /// <summary>The hero goes on from <paramref name="x"/>, having been taken off its line.</summary>
    public void MoveTo(float x) => X = x;
}
