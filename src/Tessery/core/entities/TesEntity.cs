using System.Numerics;
using Engine;

namespace Tessery.Core;

/// <summary>
/// Marks a scene object as an entity: exposes the object's components by type, announces
/// component additions and removals, and tracks whether it is registered with <see cref="TesEngine"/>.
/// </summary>
public class TesEntity : Behaviour
{
    private Transform? _transform;

    public delegate void ComponentChangeDelegate(TesEntity aEntity, Type aComponentType);

    public delegate void EntityDelegate(TesEntity aEntity);

    public event ComponentChangeDelegate? EventComponentAdded;

    public event ComponentChangeDelegate? EventComponentRemoved;

    public event EntityDelegate? EventEntityAddedToEngine;

    public event EntityDelegate? EventEntityRemovedFromEngine;

    /// <summary>True while the entity is registered with the engine.</summary>
    public bool IsAddedToEngine { get; set; }

    /// <summary>The object's own transform, cached when the component is created.</summary>
    public new Transform Transform => _transform ??= SceneObject.Transform;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public bool Has(Type aType) => SceneObject.GetComponent(aType) is not null;

    public bool Has<T>()
        where T : class => SceneObject.GetComponent<T>() is not null;

    public Component? Get(Type aType) => SceneObject.GetComponent(aType);

    public T? Get<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Adds a new T to the object and announces it.</summary>
    public T Add<T>()
        where T : Component, new()
    {
        var component = SceneObject.AddComponent<T>();
        EventComponentAdded?.Invoke(this, typeof(T));
        return component;
    }

    /// <summary>Destroys <paramref name="aComponent"/> and announces its runtime type.</summary>
    public Component Remove(Component aComponent)
    {
        DestroyComponent(aComponent);
        EventComponentRemoved?.Invoke(this, aComponent.GetType());
        return aComponent;
    }

    /// <summary>Removes the first T; without one there is nothing to destroy or announce, so null.</summary>
    public T? Remove<T>()
        where T : Component
    {
        var component = Get<T>();
        if (component is not null)
        {
            Remove(component);
        }

        return component;
    }

    public virtual void DestroyComponent(Component aComponent) => SceneObject.Destroy(aComponent);

    public void OnAddedToEngine()
    {
        IsAddedToEngine = true;
        EventEntityAddedToEngine?.Invoke(this);
    }

    public void OnRemovedFromEngine()
    {
        IsAddedToEngine = false;
        EventEntityRemovedFromEngine?.Invoke(this);
    }

    protected override void OnAwake() => _transform = SceneObject.Transform;
}
