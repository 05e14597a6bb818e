/*
 * Declares how types enter the container: as plain types, lazily made singletons or ready
 * instances, with an optional key that tells apart several classes registered for one interface.
 */
namespace Tessery.Inject;

/// <summary>Registration half of the container.</summary>
public interface IInjectContainer
{
    void Register<T>()
        where T : class, new();

    void Register<TInterface, TClass>(string? aKey = null)
        where TInterface : class
        where TClass : class, TInterface, new();

    void RegisterSingleton<T>()
        where T : class, new();

    void RegisterSingleton<T>(T aInstance, string? aKey = null)
        where T : class;

    void RegisterSingleton<TInterface, TClass>(string? aKey = null)
        where TInterface : class
        where TClass : class, TInterface, new();
}
