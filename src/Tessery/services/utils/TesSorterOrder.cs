namespace Tessery.Utils;

/// <summary>Sort directions for <see cref="TesSorter{T}.Sort"/>.</summary>
public static class TesSorterOrder
{
    public const int ASC = -1;
    public const int DESC = 1;
}
