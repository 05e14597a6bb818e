namespace Tessery.Utils;

/// <summary>A user value with the key it is sorted by.</summary>
public sealed class SorterData<K>(K aUserData, float aSortIndex)
{
    public float sortIndex = aSortIndex;
    public K userData = aUserData;
}
