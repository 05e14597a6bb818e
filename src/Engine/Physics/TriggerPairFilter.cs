using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>Keeps trigger volumes out of collision response; their contacts are found by <see cref="TriggerContacts"/>.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsTrigger(proxyA) && !IsTrigger(proxyB);

    private static bool IsTrigger(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && PhysicsWorld.BindingOf(shape) is { IsTrigger: true };
}
