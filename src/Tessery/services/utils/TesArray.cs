/*
 * Edits an array held in the caller's variable, passed by ref so that Add and RemoveAt can put an
 * array of another length in its place. The pop methods go through Pop, which reads the item and
 * leaves the removal to RemoveAt. Other references to the old array do not see a change of length.
 */
using Tessery.Extensions;

namespace Tessery.Utils;

/// <summary>
/// Operations on an array variable: growing or shrinking replaces the array with a new one.
/// Reads of an empty array, or of an index outside it, give the empty value.
/// </summary>
public static class TesArray
{
    /// <summary>
    /// Gives -1 when nothing matches.
    /// </summary>
    public static int FindIndex<T>(ref T[] aArray, Predicate<T> aClosure) => Array.FindIndex(aArray, aClosure);

    public static bool Contains<T>(ref T[] aArray, T aValue) => Array.IndexOf(aArray, aValue) >= 0;

    public static void Add<T>(ref T[] aArray, T aValue)
    {
        Array.Resize(ref aArray, aArray.Length + 1);
        aArray[^1] = aValue;
    }

    public static void RemoveAt<T>(ref T[] aArray, int aDelIndex)
    {
        if (aDelIndex < 0 || aDelIndex >= aArray.Length)
        {
            return;
        }

        var shorter = new T[aArray.Length - 1];
        Array.Copy(aArray, 0, shorter, 0, aDelIndex);
        // Closes the gap: removing index 1 of four items copies one item before it and two after
        // it.
        Array.Copy(aArray, aDelIndex + 1, shorter, aDelIndex, aArray.Length - aDelIndex - 1);
        aArray = shorter;
    }

    public static T? GetRandom<T>(ref T[] aArray) => aArray.GetRandom();

    public static T? PopRandom<T>(ref T[] aArray) => aArray.Length > 0 ? Pop(ref aArray, ListExtension.RandomIndex(aArray)) : default;

    public static T? First<T>(ref T[] aArray) => aArray.First();

    public static T? Last<T>(ref T[] aArray) => aArray.Last();

    public static T? PopFirst<T>(ref T[] aArray) => Pop(ref aArray, 0);

    /// <summary>
    /// An empty array gives index -1, which Pop turns into the default value.
    /// </summary>
    public static T? PopLast<T>(ref T[] aArray) => Pop(ref aArray, aArray.Length - 1);

    public static T? Pop<T>(ref T[] aArray, int aIndex)
    {
        if (aIndex < 0 || aIndex >= aArray.Length)
        {
            return default;
        }

        // Must be read before RemoveAt replaces the array.
        var item = aArray[aIndex];
        RemoveAt(ref aArray, aIndex);
        return item;
    }

    /// <summary>
    /// A shallow copy: elements of a reference type are shared.
    /// </summary>
    public static T[] Clone<T>(ref T[] aArray) => (T[])aArray.Clone();

    public static void Shuffle<T>(ref T[] aArray) => aArray.Shuffle();

    public static void Swap<T>(ref T[] aArray, int aIndexA, int aIndexB) => aArray.Swap(aIndexA, aIndexB);
}
