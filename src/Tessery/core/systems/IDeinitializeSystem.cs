namespace Tessery.Core;

/// <summary>A system that takes part in the scenario's deinitialise walk.</summary>
public interface IDeinitializeSystem
{
    void Deinitialize();
}
