namespace Tessery.Core;

/// <summary>A system that only executes; the base of the generic node-walking systems.</summary>
public class TesSimpleSystem : ISystem, IExecuteSystem
{
    /// <summary>Kept for subclasses that want a back reference; scenarios do not use it.</summary>
    public object? Engine { get; set; }

    /// <summary>Informational only: scenarios take the priority as an argument.</summary>
    public int Priority { get; set; }

    public virtual void AddedToEngine()
    {
    }

    public virtual void RemovedFromEngine()
    {
    }

    public virtual void Execute()
    {
    }
}
