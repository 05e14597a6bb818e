namespace Tessery.Core;

/// <summary>A system told when its scenario is enabled.</summary>
public interface IEnableSystem
{
    void Enable();
}
