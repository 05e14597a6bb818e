namespace Tessery.Core;

/// <summary>A system that takes part in the scenario's initialise walk.</summary>
public interface IInitializeSystem
{
    void Initialize();
}
