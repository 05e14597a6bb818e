namespace Tessery.Core;

/// <summary>
/// The ordering and walking rules shared by every list of a scenario: held sorted ascending by
/// priority with a stable sort, walked from the end.
/// </summary>
internal static class PriorityList
{
    /// <summary>Appends the pair, then moves it down past every larger priority (a stable sort).</summary>
    public static void Insert<T>(List<TesPriorityPair<T>> aList, TesPriorityPair<T> aPair)
        where T : class
    {
        aList.Add(aPair);
        var index = aList.Count - 1;
        while (index > 0 && aList[index - 1].Priority > aPair.Priority)
        {
            aList[index] = aList[index - 1];
            index--;
        }

        aList[index] = aPair;
    }

    public static void RemoveAll<T>(List<TesPriorityPair<T>> aList, object aSystem)
        where T : class
    {
        for (var i = aList.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(aList[i].System, aSystem))
            {
                aList.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Calls <paramref name="aStep"/> on every member from the last to the first. Membership may
    /// change inside a step (a service scenario joining the root during its walk): the cursor
    /// follows the running member's pair to its new index, so no other member is skipped or
    /// repeated. When the running member itself is gone, the walk goes on below where it stood.
    /// </summary>
    public static void Walk<T>(List<TesPriorityPair<T>> aList, Action<T> aStep)
        where T : class
    {
        for (var i = aList.Count - 1; i >= 0; i--)
        {
            var pair = aList[i];
            aStep(pair.System);
            if (i >= aList.Count || !ReferenceEquals(aList[i], pair))
            {
                i = Resync(aList, pair, i);
            }
        }
    }

    private static int Resync<T>(List<TesPriorityPair<T>> aList, TesPriorityPair<T> aPair, int aIndex)
        where T : class
    {
        var moved = aList.IndexOf(aPair);
        return moved >= 0 ? moved : Math.Min(aIndex, aList.Count);
    }
}
