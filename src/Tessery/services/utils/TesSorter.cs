/*
 * Holds values with float keys in a list that is ordered only when Sort is called. Add appends and
 * SetIndex changes a key in place, so call Sort after them before relying on the order. Positions
 * shift after a removal or a sort, so an index should not be kept across either.
 */
namespace Tessery.Utils;

/// <summary>User values sorted by a float key; indices outside the list are ignored.</summary>
public class TesSorter<T>
{
    public readonly List<SorterData<T>> list = [];

    public int Count => list.Count;

    public T? this[int aIndex] => GetAt(aIndex);

    public void Add(T aUserData, float aSortIndex) => list.Add(new SorterData<T>(aUserData, aSortIndex));

    public bool Contains(T aUserData) => IndexOf(aUserData) >= 0;

    /// <summary>Removes the first entry holding this very user value.</summary>
    public void Remove(T aUserData)
    {
        var index = IndexOf(aUserData);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }
    }

    public void RemoveAt(int aIndex)
    {
        if (IsInside(aIndex))
        {
            list.RemoveAt(aIndex);
        }
    }

    /// <summary>
    /// For a value type, default can look like a stored value; check Count where that matters.
    /// </summary>
    public T? GetAt(int aIndex) => IsInside(aIndex) ? list[aIndex].userData : default;

    public void SetIndex(int aIndex, float aSortIndex)
    {
        if (IsInside(aIndex))
        {
            list[aIndex].sortIndex = aSortIndex;
        }
    }

    public void Clear() => list.Clear();

    /// <summary>Ascending with <see cref="TesSorterOrder.ASC"/>, descending with <see cref="TesSorterOrder.DESC"/>.</summary>
    public void Sort(int aSortOrder) =>
        list.Sort((aA, aB) => aA.sortIndex < aB.sortIndex ? aSortOrder : aA.sortIndex > aB.sortIndex ? -aSortOrder : 0);

    private bool IsInside(int aIndex) => aIndex >= 0 && aIndex < list.Count;

    /// <summary>
    /// Reference types match by identity, so an equal but separate object is not found. Boxing
    /// gives value types a new reference each time, so they need Equals.
    /// </summary>
    private int IndexOf(T aUserData) => list.FindIndex(aData => ReferenceEquals(aData.userData, aUserData) || (typeof(T).IsValueType && Equals(aData.userData, aUserData)));
}
