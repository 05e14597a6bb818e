namespace Tessery.Core;

/// <summary>A system told when its scenario is disabled.</summary>
public interface IDisableSystem
{
    void Disable();
}
