using Engine;

namespace Tessery.Inject;

/// <summary>
/// Creates the injection container when the component is created, before any component starts,
/// installs it as the global injector and lets the subclass register its instances.
/// </summary>
public abstract class TesAbstractBootstrapper : Behaviour
{
    public abstract void Configure(IInjectContainer aContainer);

    protected override void OnAwake()
    {
        var container = new TesInjectContainer();
        TesInject.SetInjector(container);
        Configure(container);
    }
}
