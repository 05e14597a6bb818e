namespace Tessery.Inject;

/// <summary>Resolution half of the container.</summary>
public interface IServiceLocator
{
    T Resolve<T>(string? aKey = null)
        where T : class;

    object Resolve(Type aType, string? aKey = null);
}
