namespace Tessery.Core;

/// <summary>The owner of a <see cref="DeferredChanges{T}"/>: applies one recorded change at once.</summary>
internal interface IDeferredTarget<in T>
{
    void ApplyAdd(T aItem);

    void ApplyRemove(T aItem);
}
