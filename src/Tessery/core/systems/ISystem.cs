namespace Tessery.Core;

/// <summary>Anything a scenario drives; told when it joins and leaves a scenario.</summary>
public interface ISystem
{
    void AddedToEngine();

    void RemovedFromEngine();
}
