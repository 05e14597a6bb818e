/*
 * Registers types and builds their objects by reflection. Registration fills two maps: one leads
 * from a lookup type and key to an implementation type, the other from that implementation to its
 * singleton flag, instance and injectable members. Resolve follows both, then returns the stored
 * singleton or calls Setup, which creates an object and passes it to Inject. Inject calls Resolve
 * for each marked member, so a whole dependency graph is built by recursion, and whatever it needs
 * must be registered beforehand.
 */
using System.Reflection;

namespace Tessery.Inject;

/// <summary>
/// A reflection-driven container: types registered as plain types, lazily created singletons or
/// existing instances, optionally under an interface type and a key, resolved by declared type.
/// </summary>
public class TesInjectContainer : IInjectContainer, IServiceLocator, IInjector
{
    private const BindingFlags _publicInstance = BindingFlags.Public | BindingFlags.Instance;

    private readonly Dictionary<Type, Dictionary<string, Type>> types = [];
    /// <summary>
    /// Keyed by implementation type alone, so a class has one singleton flag and one instance, and
    /// can be registered only once, whatever the interface or key.
    /// </summary>
    private readonly Dictionary<Type, TypeData> typeDatas = [];

    /// <summary>
    /// The explicit type argument files the container under IServiceLocator, not under its own
    /// class, so injected objects can ask for the locator.
    /// </summary>
    public TesInjectContainer() => RegisterSingleton<IServiceLocator>(this);

    public void Register<T>()
        where T : class, new() => Register(null, typeof(T), new TypeData(typeof(T), false), null);

    public void Register<TInterface, TClass>(string? aKey = null)
        where TInterface : class
        where TClass : class, TInterface, new() => Register(typeof(TInterface), typeof(TClass), new TypeData(typeof(TClass), false), aKey);

    public void RegisterSingleton<T>()
        where T : class, new() => Register(null, typeof(T), new TypeData(typeof(T), true), null);

    /// <summary>
    /// T, the static type at the call, is both lookup and implementation type. Resolve returns the
    /// instance as given, without filling its marked members.
    /// </summary>
    public void RegisterSingleton<T>(T aInstance, string? aKey = null)
        where T : class => Register(null, typeof(T), new TypeData(typeof(T), true) { Instance = aInstance }, aKey);

    public void RegisterSingleton<TInterface, TClass>(string? aKey = null)
        where TInterface : class
        where TClass : class, TInterface, new() => Register(typeof(TInterface), typeof(TClass), new TypeData(typeof(TClass), true), aKey);

    public T Resolve<T>(string? aKey = null)
        where T : class => (T)Resolve(typeof(T), aKey);

    /// <exception cref="InvalidOperationException">The type, or the key for it, is not registered.</exception>
    public object Resolve(Type aType, string? aKey = null)
    {
        if (!types.TryGetValue(aType, out var implementations))
        {
            throw new InvalidOperationException("The type `" + aType.Name + "` is not registered.");
        }

        var key = aKey ?? string.Empty;
        if (!implementations.TryGetValue(key, out var implementation))
        {
            throw new InvalidOperationException(string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "There is no implementation registered with the key `{0}` for the type `{1}`.",
                key,
                aType.FullName));
        }

        // Cannot miss, because Register adds to both maps together.
        var data = typeDatas[implementation];
        if (!data.IsSingleton)
        {
            return Setup(implementation);
        }

        // Stored only after its own injection: a singleton that needs itself is not supported.
        return data.Instance ??= Setup(implementation);
    }

    public object Inject(Type aType, object aObject)
    {
        // An unknown type becomes registered here, so a later Register of the same type throws.
        var data = GetTypeData(aType);
        // Fields go first, so the setter of an injected property already sees them filled.
        foreach (var (attribute, field) in data.Fields)
        {
            // The member's declared type is the lookup type. If it is not registered, Resolve
            // throws and the members set so far keep their values.
            field.SetValue(aObject, Resolve(field.FieldType, attribute.Key));
        }

        foreach (var (attribute, property) in data.Properties)
        {
            property.SetValue(aObject, Resolve(property.PropertyType, attribute.Key));
        }

        return aObject;
    }

    /// <summary>
    /// Uses the static type: for a derived object passed as its base type, marked members declared
    /// only in the derived class stay unfilled.
    /// </summary>
    public T Inject<T>(T aObject)
        where T : class => (T)Inject(typeof(T), aObject);

    /// <summary>The type's data, registering the type by itself (not singleton, no key) on first use.</summary>
    public TypeData GetTypeData(Type aType)
    {
        if (!typeDatas.TryGetValue(aType, out var data))
        {
            data = new TypeData(aType, false);
            Register(null, aType, data, null);
        }

        return data;
    }

    /// <summary>Creates an instance with the parameterless constructor and injects it.</summary>
    public object Setup(Type aType) => Inject(aType, Activator.CreateInstance(aType)!);

    // Both maps are checked before either changes, so a failed registration leaves no half entry.
    private void Register(Type? aInterfaceType, Type aType, TypeData aTypeData, string? aKey)
    {
        var lookupType = aInterfaceType ?? aType;
        var key = aKey ?? string.Empty;
        if (!types.TryGetValue(lookupType, out var implementations))
        {
            implementations = [];
        }

        // The second test is independent of the key: after Register<IA, B>(), Register<IC, B>()
        // fails here although IC has no entry yet.
        if (implementations.ContainsKey(key) || typeDatas.ContainsKey(aType))
        {
            // The type names and key are only in this inner exception.
            var cause = new ArgumentException($"`{aType.FullName}` as `{lookupType.FullName}` under the key `{key}` is already registered.");
            throw new InvalidOperationException("Register type is failed!", cause);
        }

        implementations.Add(key, aType);
        types[lookupType] = implementations;
        typeDatas.Add(aType, aTypeData);
    }

    /// <summary>What the container knows of one implementation type.</summary>
    public sealed class TypeData
    {
        internal TypeData(Type aType, bool aIsSingleton)
        {
            IsSingleton = aIsSingleton;
            // Members are scanned once and reused by every Inject. Only public instance members
            // are seen, so the attribute has no effect on others.
            foreach (var property in aType.GetProperties(_publicInstance))
            {
                if (property.GetCustomAttribute<InjectAttribute>(true) is { } attribute)
                {
                    Properties.Add((attribute, property));
                }
            }

            foreach (var field in aType.GetFields(_publicInstance))
            {
                if (field.GetCustomAttribute<InjectAttribute>(true) is { } attribute)
                {
                    Fields.Add((attribute, field));
                }
            }
        }

        /// <summary>
        /// For a singleton, null means not created yet; Resolve does not store objects of plain
        /// types here.
        /// </summary>
        public object? Instance { get; set; }

        public List<(InjectAttribute Attribute, PropertyInfo Property)> Properties { get; } = [];

        public List<(InjectAttribute Attribute, FieldInfo Field)> Fields { get; } = [];

        public bool IsSingleton { get; }
    }
}
