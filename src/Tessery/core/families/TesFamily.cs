using System.Reflection;

namespace Tessery.Core;

/// <summary>
/// Keeps the live node list of node type T: one node per registered entity that carries every
/// component type named by T's public properties.
/// </summary>
public class TesFamily<T> : IFamily<T>
    where T : class, new()
{
    private readonly TesNodeList<T> _nodes = new();
    private readonly Dictionary<TesEntity, T> _entities = [];
    private readonly Dictionary<Type, PropertyInfo> _components = [];
    private readonly TesNodePool<T> _pool;

    /// <summary>Builds the family; a null <paramref name="aPool"/> gives it a pool of its own.</summary>
    /// <exception cref="ArgumentException">T names one component type twice.</exception>
    public TesFamily(TesNodePool<T>? aPool)
    {
        _pool = aPool ?? new TesNodePool<T>();
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            _components.Add(property.PropertyType, property);
        }
    }

    public virtual TesNodeList<T> Nodes => _nodes;

    public virtual void ComponentAdded(TesEntity aEntity, Type aComponentType)
    {
        if (!_entities.ContainsKey(aEntity))
        {
            AddEntity(aEntity);
        }
    }

    /// <summary>Only a component of exactly a required type takes the entity out; the entity is not re-checked.</summary>
    public virtual void ComponentRemoved(TesEntity aEntity, Type aComponentType)
    {
        if (_entities.ContainsKey(aEntity) && _components.ContainsKey(aComponentType))
        {
            RemoveEntity(aEntity);
        }
    }

    public virtual void EntityAdded(TesEntity aEntity)
    {
        if (!_entities.ContainsKey(aEntity))
        {
            AddEntity(aEntity);
        }
    }

    public virtual void EntityRemoved(TesEntity aEntity)
    {
        if (_entities.ContainsKey(aEntity))
        {
            RemoveEntity(aEntity);
        }
    }

    /// <summary>Lists a node for the entity when it carries every required component.</summary>
    public void AddEntity(TesEntity aEntity)
    {
        foreach (var type in _components.Keys)
        {
            if (!aEntity.Has(type))
            {
                return;
            }
        }

        var node = _pool.Get();
        _entities[aEntity] = node;
        foreach (var (type, property) in _components)
        {
            property.SetValue(node, aEntity.Get(type));
        }

        _nodes.Add(node);
    }

    /// <summary>Unlists the entity's node and gives it back to the pool.</summary>
    public void RemoveEntity(TesEntity aEntity)
    {
        if (!_entities.Remove(aEntity, out var node))
        {
            return;
        }

        _pool.Add(node);
        _nodes.Remove(node);
    }
}
