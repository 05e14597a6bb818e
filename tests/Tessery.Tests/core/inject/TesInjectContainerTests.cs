/*
 * Covers the injection container: registering instances, types and lazy singletons, resolving them
 * with or without a key, filling marked fields and properties, and the errors raised on the way.
 * The nested types are the material for this: empty interfaces, classes that implement them, and
 * targets with [Inject] members. Most tests work on the container field; the last one goes through
 * the static TesInject facade, which holds nothing until a bootstrapper component is added.
 */
using Engine;
using Tessery.Inject;

namespace Tessery.Tests.Core.Inject;

public sealed class TesInjectContainerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly TesInjectContainer _container = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Registered_instance_is_returned_every_time_and_the_container_is_its_own_locator()
    {
        var service = new Service();
        _container.RegisterSingleton(service);

        Assert.Same(service, _container.Resolve<Service>());
        Assert.Same(service, _container.Resolve(typeof(Service)));
        Assert.Same(_container, _container.Resolve<IServiceLocator>());
    }

    [Fact]
    public void Plain_registration_creates_a_new_injected_instance_per_resolution()
    {
        var service = new Service();
        _container.RegisterSingleton(service);
        _container.Register<IClient, Client>();

        var first = (Client)_container.Resolve<IClient>();
        var second = (Client)_container.Resolve<IClient>();

        Assert.NotSame(first, second);
        // Resolve injects what it creates: the new client arrives with its marked field and its
        // marked property both filled from the singleton.
        Assert.Same(service, first.field);
        Assert.Same(service, first.Property);
    }

    [Fact]
    public void Lazy_singleton_is_created_once_at_first_resolution()
    {
        // No instance is passed in, so the container has to create one. Two equal resolutions show
        // that it keeps the first result, and the keyed pair below shows the same for an
        // interface.
        _container.RegisterSingleton<Service>();
        _container.RegisterSingleton<IClient, KeyedClient>("k");

        Assert.Same(_container.Resolve<Service>(), _container.Resolve<Service>());
        Assert.Same(_container.Resolve<IClient>("k"), _container.Resolve<IClient>("k"));
    }

    [Fact]
    public void Same_implementation_registered_again_under_another_key_fails()
    {
        var plain = new Service();
        var keyed = new Service();
        var container = new TesInjectContainer();
        container.RegisterSingleton(plain);

        // The different key does not help: an implementation type is accepted once per container.
        // The underlying ArgumentException is kept as the inner exception.
        var failure = Assert.Throws<InvalidOperationException>(() => container.RegisterSingleton(keyed, "k"));

        Assert.Equal("Register type is failed!", failure.Message);
        Assert.IsType<ArgumentException>(failure.InnerException);
    }

    [Fact]
    public void Keyed_and_unkeyed_members_take_their_own_registrations()
    {
        var plain = new Client();
        // Not given to the container. The "k" registration names just the type, so the injected
        // member must be another, newly created instance.
        var keyed = new KeyedClient();
        _container.RegisterSingleton(new Service());
        _container.RegisterSingleton<IClient>(plain);
        _container.Register<IClient, KeyedClient>("k");

        var target = _container.Inject(new Target());

        Assert.Same(plain, target.unkeyed);
        Assert.IsType<KeyedClient>(target.Keyed);
        Assert.NotSame(keyed, target.Keyed);
    }

    [Fact]
    public void Same_implementation_under_two_interfaces_fails_and_leaves_no_half_registration()
    {
        _container.Register<IClient, Client>();

        // Client implements both interfaces, so the call compiles; the container refuses it
        // because Client is already registered under IClient. Resolving IOther afterwards must
        // still fail.
        var failure = Assert.Throws<InvalidOperationException>(() => _container.Register<IOther, Client>());

        Assert.Equal("Register type is failed!", failure.Message);
        Assert.Throws<InvalidOperationException>(() => _container.Resolve<IOther>());
    }

    [Fact]
    public void Resolution_failures_name_the_type_and_the_key()
    {
        // IClient is known under "k" alone, which separates the messages: Service fails as an
        // unknown type, IClient fails on its key, and a request without a key is reported with an
        // empty one.
        _container.Register<IClient, Client>("k");

        var missingType = Assert.Throws<InvalidOperationException>(() => _container.Resolve<Service>());
        var missingKey = Assert.Throws<InvalidOperationException>(() => _container.Resolve<IClient>("x"));
        var missingDefault = Assert.Throws<InvalidOperationException>(() => _container.Resolve<IClient>());

        Assert.Equal("The type `Service` is not registered.", missingType.Message);
        Assert.Equal($"There is no implementation registered with the key `x` for the type `{typeof(IClient).FullName}`.", missingKey.Message);
        Assert.StartsWith("There is no implementation registered with the key `` for", missingDefault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Injecting_registers_the_type_by_itself_and_leaves_private_members_alone()
    {
        var service = new Service();
        _container.RegisterSingleton(service);

        // Client has no registration at this point. Injecting an instance registers its type, so
        // the Resolve that follows succeeds, but it builds another Client and does not return this
        // one.
        var client = _container.Inject(new Client());
        var resolved = (Client)_container.Resolve(typeof(Client));

        Assert.Same(service, client.field);
        // Hidden carries [Inject] but is private, so it is passed over; the public PrivateService
        // property makes that visible here.
        Assert.Null(client.PrivateService);
        Assert.NotSame(client, resolved);
        Assert.Same(service, resolved.Property);
    }

    [Fact]
    public void Injection_uses_the_static_type_and_stops_at_a_failing_member_keeping_earlier_ones()
    {
        _container.RegisterSingleton(new Service());
        var target = new Target();

        // Nothing is registered for IClient, so injection fails at unkeyed. The service field was
        // set before that and is not rolled back, so a caller that catches the error holds a
        // partly filled object.
        Assert.Throws<InvalidOperationException>(() => _container.Inject(target));
        Assert.NotNull(target.service);
        Assert.Null(target.unkeyed);
    }

    [Fact]
    public void Global_facade_has_no_container_until_the_bootstrapper_runs()
    {
        Assert.Null(TesInject.Container);
        Assert.Null(TesInject.Injector);
        var error = Assert.Throws<InvalidOperationException>(() => TesInject.Inject(new Client()));
        Assert.Equal("No injector is installed: the bootstrapper has not run.", error.Message);
        Assert.Throws<InvalidOperationException>(() => TesInject.InjectMono(new SceneObject("early").AddComponent<View>()));

        // Adding the component is enough: the container is installed and Configure has run by the
        // time AddComponent returns, with no frame stepped in between.
        var bootstrapper = new SceneObject("boot").AddComponent<Bootstrapper>();

        Assert.Same(TesInject.Injector, TesInject.Container);
        Assert.Same(bootstrapper.Service, TesInject.Inject(new Client()).Property);
        Assert.Same(bootstrapper.Service, TesInject.InjectMono(new SceneObject("view").AddComponent<View>()).service);
    }

    public interface IClient;

    public interface IOther;

    public sealed class Service;

    /// <summary>
    /// Offers one class under two interfaces for the double registration test, and mixes public and
    /// private marked members to show which of them get filled.
    /// </summary>
    public class Client : IClient, IOther
    {
        [Inject]
        public Service? field;

        [Inject]
        public Service? Property { get; set; }

        public Service? PrivateService => Hidden;

        [Inject]
        private Service? Hidden { get; set; }
    }

    /// <summary>
    /// A second IClient implementation is needed because the container takes an implementation type
    /// once, so Client could not serve both the plain and the keyed registration.
    /// </summary>
    public sealed class KeyedClient : IClient;

    /// <summary>
    /// The order of members matters: service comes before unkeyed, so the failure test can find the
    /// first one filled and the second one empty.
    /// </summary>
    public sealed class Target
    {
        [Inject]
        public Service? service;

        [Inject]
        public IClient? unkeyed;

        [Inject("k")]
        public IClient? Keyed { get; set; }
    }

    public sealed class View : Component
    {
        [Inject]
        public Service? service;
    }

    private sealed class Bootstrapper : TesAbstractBootstrapper
    {
        /// <summary>
        /// Exposed so that the test can compare injected members with the very instance that
        /// Configure registers.
        /// </summary>
        public Service Service { get; } = new();

        public override void Configure(IInjectContainer aContainer) => aContainer.RegisterSingleton(Service);
    }
}
