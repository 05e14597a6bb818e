namespace Tessery.Core;

/// <summary>A system that takes part in the scenario's cleanup walk.</summary>
public interface ICleanupSystem
{
    void Cleanup();
}
