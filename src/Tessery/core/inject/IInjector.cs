namespace Tessery.Inject;

/// <summary>Fills the <see cref="InjectAttribute"/> members of an object.</summary>
public interface IInjector
{
    object Inject(Type aType, object aObject);

    T Inject<T>(T aObject)
        where T : class;
}
