using Engine;

namespace Tessery.Inject;

/// <summary>The global injector, installed once by the bootstrapper.</summary>
public static class TesInject
{
    private const string NotInstalled = "No injector is installed: the bootstrapper has not run.";

    private static IInjector? _injector;

    static TesInject() => ProcessState.Register(() => _injector = null);

    /// <summary>The installed injector, or null when none is installed yet.</summary>
    public static IInjector? Injector => _injector;

    /// <summary>The installed injector as a container, or null when none is installed.</summary>
    public static IInjectContainer? Container => _injector as IInjectContainer;

    public static void SetInjector(IInjector aInjector) => _injector = aInjector;

    /// <exception cref="InvalidOperationException">No injector is installed yet.</exception>
    public static T Inject<T>(T aObject)
        where T : class => Installed.Inject(aObject);

    /// <summary>The same as <see cref="Inject{T}"/>, for scene components.</summary>
    /// <exception cref="InvalidOperationException">No injector is installed yet.</exception>
    public static T InjectMono<T>(T aComponent)
        where T : Component => Installed.Inject(aComponent);

    private static IInjector Installed => _injector ?? throw new InvalidOperationException(NotInstalled);
}
