/*
 * Each call goes to the TesArray method of the same name with its arguments unchanged, so empty
 * arrays, absent values and bad indexes are handled there. Arrays travel by ref, so a caller must
 * pass an assignable variable, not a property, and may find it holding another array afterwards.
 */
using Tessery.Utils;

namespace Vornex;

/// <summary>The framework's array operations, offered to the shell under its own name.</summary>
public static class ArrayEx
{
    public static bool Contains<T>(ref T[] aArray, T aValue) => TesArray.Contains(ref aArray, aValue);

    public static void Add<T>(ref T[] aArray, T aValue) => TesArray.Add(ref aArray, aValue);

    public static void RemoveAt<T>(ref T[] aArray, int aDelIndex) => TesArray.RemoveAt(ref aArray, aDelIndex);

    /// <summary>
    /// For a value type, T? here is plain T: GetRandom on an int array returns an int, never null.
    /// </summary>
    public static T? GetRandom<T>(ref T[] aArray) => TesArray.GetRandom(ref aArray);

    public static T? PopRandom<T>(ref T[] aArray) => TesArray.PopRandom(ref aArray);

    public static T? First<T>(ref T[] aArray) => TesArray.First(ref aArray);

    public static T? Last<T>(ref T[] aArray) => TesArray.Last(ref aArray);

    public static T? PopFirst<T>(ref T[] aArray) => TesArray.PopFirst(ref aArray);

    public static T? PopLast<T>(ref T[] aArray) => TesArray.PopLast(ref aArray);

    public static T? Pop<T>(ref T[] aArray, int aIndex) => TesArray.Pop(ref aArray, aIndex);

    public static T[] Clone<T>(ref T[] aArray) => TesArray.Clone(ref aArray);

    public static void Shuffle<T>(ref T[] aArray) => TesArray.Shuffle(ref aArray);

    public static void Swap<T>(ref T[] aArray, int aIndexA, int aIndexB) => TesArray.Swap(ref aArray, aIndexA, aIndexB);
}
