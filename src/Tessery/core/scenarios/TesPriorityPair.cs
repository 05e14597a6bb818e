namespace Tessery.Core;

/// <summary>A scenario member together with the priority it was added with.</summary>
public sealed class TesPriorityPair<T>(T aSystem, int aPriority)
    where T : class
{
    public T System { get; set; } = aSystem;

    public int Priority { get; set; } = aPriority;
}
