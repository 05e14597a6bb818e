using Tessery.Utils;

namespace Tessery.Extensions;

/// <summary>List helpers; an empty list, or an index outside it, gives the empty value (null or zero).</summary>
public static class ListExtension
{
    public static T? First<T>(this IList<T> aList) => aList.Count > 0 ? aList[0] : default;

    public static T? Last<T>(this IList<T> aList) => aList.Count > 0 ? aList[^1] : default;

    public static T? GetRandom<T>(this IList<T> aList) => aList.Count > 0 ? aList[RandomIndex(aList)] : default;

    public static T? PopFirst<T>(this List<T> aList) => aList.Pop(0);

    public static T? PopLast<T>(this List<T> aList) => aList.Pop(aList.Count - 1);

    public static T? PopRandom<T>(this List<T> aList) => aList.Count > 0 ? aList.Pop(RandomIndex(aList)) : default;

    public static T? Pop<T>(this List<T> aList, int aIndex)
    {
        if (aIndex < 0 || aIndex >= aList.Count)
        {
            return default;
        }

        var item = aList[aIndex];
        aList.RemoveAt(aIndex);
        return item;
    }

    public static List<T> Clone<T>(this List<T> aList) => [.. aList];

    /// <summary>Swaps each element from the last down to the second with one drawn from the inclusive range below it.</summary>
    public static void Shuffle<T>(this IList<T> aList)
    {
        for (var k = aList.Count - 1; k >= 1; k--)
        {
            aList.Swap(k, TesRandom.Range(0, k));
        }
    }

    /// <summary>Swaps when the indices differ and both are inside the list; otherwise nothing.</summary>
    public static void Swap<T>(this IList<T> aList, int aIndexA, int aIndexB)
    {
        if (aIndexA == aIndexB || !IsInside(aList, aIndexA) || !IsInside(aList, aIndexB))
        {
            return;
        }

        (aList[aIndexA], aList[aIndexB]) = (aList[aIndexB], aList[aIndexA]);
    }

    internal static int RandomIndex<T>(IList<T> aList) => TesRandom.Range(0, aList.Count - 1);

    private static bool IsInside<T>(IList<T> aList, int aIndex) => aIndex >= 0 && aIndex < aList.Count;
}
