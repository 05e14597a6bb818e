using Engine;

namespace Tessery.Inject;

/// <summary>The global injector, installed once by the bootstrapper.</summary>
public static class TesInject
{
    private static IInjector? _injector;

    static TesInject() => ProcessState.Register(() => _injector = null);

    /// <exception cref="InvalidOperationException">No injector is installed yet.</exception>
    public static IInjector Injector => _injector ?? throw new InvalidOperationException("No injector is installed: the bootstrapper has not run.");

    /// <summary>The installed injector as a container, or null when none is installed.</summary>
    public static IInjectContainer? Container => _injector as IInjectContainer;

    public static void SetInjector(IInjector aInjector) => _injector = aInjector;

    public static T Inject<T>(T aObject)
        where T : class => Injector.Inject(aObject);

    /// <summary>The same as <see cref="Inject{T}"/>, for scene components.</summary>
    public static T InjectMono<T>(T aComponent)
        where T : Component => Injector.Inject(aComponent);
}
