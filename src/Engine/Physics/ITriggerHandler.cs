namespace Engine;

/// <summary>
/// Implemented by behaviours that react to trigger contacts. A contact is reported to the
/// behaviours on both colliders' objects, and to those on the object of a rigid body that a
/// collider belongs to, once when the contact begins and once when it ends, during the physics
/// step. A collider that is switched off or deactivated ends its contacts without an exit.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>Another collider began to touch a trigger volume that this object takes part in.</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>A contact reported by <see cref="OnTriggerEnter"/> ended while both colliders were still on.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
