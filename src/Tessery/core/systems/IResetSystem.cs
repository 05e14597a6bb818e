namespace Tessery.Core;

/// <summary>A system that takes part in the scenario's reset walk.</summary>
public interface IResetSystem
{
    void Reset();
}
