using Engine;

namespace Tessery.Core;

public static partial class TesEngine
{
    private static readonly Dictionary<Type, IFamily> _families = [];
    private static readonly List<TesEntity> _entities = [];

    // The families as an array that is replaced, never changed, whenever a family comes or goes:
    // entity and component events walk it while node handlers may ask for new families.
    private static IFamily[] _familySnapshot = [];

    /// <summary>Registers every entity below the scene object named <paramref name="aTransformName"/>.</summary>
    public static void AddEntitiesFromHierarchy(string aTransformName)
    {
        var root = FindHierarchyRoot(aTransformName);
        if (root is not null)
        {
            AddEntitiesFromHierarchy(root);
        }
    }

    /// <summary>Registers every entity below <paramref name="aParent"/>, skipping inactive branches.</summary>
    public static void AddEntitiesFromHierarchy(Transform aParent) => WalkHierarchy(aParent, AddEntity);

    public static void RemoveEntitiesFromHierarchy(string aTransformName)
    {
        var root = FindHierarchyRoot(aTransformName);
        if (root is not null)
        {
            RemoveEntitiesFromHierarchy(root);
        }
    }

    public static void RemoveEntitiesFromHierarchy(Transform aParent) => WalkHierarchy(aParent, RemoveEntity);

    /// <summary>
    /// Registers one entity. Registering an entity that is already registered is ignored: a second
    /// registration would subscribe the engine twice and list the entity twice.
    /// </summary>
    public static void AddEntity(TesEntity aEntity)
    {
        if (aEntity.IsAddedToEngine)
        {
            return;
        }

        ForEachFamily(aEntity, static (aFamily, aEntity) => aFamily.EntityAdded(aEntity));
        aEntity.EventComponentAdded += OnComponentAdded;
        aEntity.EventComponentRemoved += OnComponentRemoved;
        _entities.Add(aEntity);
        aEntity.OnAddedToEngine();
    }

    public static void AddEntity(SceneObject aSceneObject, bool aIncludeChildren) => AddEntity(aSceneObject.Transform, aIncludeChildren);

    /// <summary>Registers the entity on <paramref name="aTransform"/> and, optionally, the entities below it that hang from entities.</summary>
    public static void AddEntity(Transform aTransform, bool aIncludeChildren)
    {
        var entity = aTransform.SceneObject.ActiveSelf ? aTransform.SceneObject.GetComponent<TesEntity>() : null;
        if (entity is null)
        {
            return;
        }

        AddEntity(entity);
        if (!aIncludeChildren)
        {
            return;
        }

        for (var i = 0; i < aTransform.ChildCount; i++)
        {
            AddEntity(aTransform.GetChild(i), true);
        }
    }

    /// <summary>Unregisters one entity; an entity that is not registered is ignored.</summary>
    public static void RemoveEntity(TesEntity aEntity)
    {
        if (!aEntity.IsAddedToEngine)
        {
            return;
        }

        ForEachFamily(aEntity, static (aFamily, aEntity) => aFamily.EntityRemoved(aEntity));
        aEntity.EventComponentAdded -= OnComponentAdded;
        aEntity.EventComponentRemoved -= OnComponentRemoved;
        _entities.Remove(aEntity);
        aEntity.OnRemovedFromEngine();
    }

    /// <summary>The live node list of T's family, creating the family on first request.</summary>
    public static TesNodeList<T> GetNodes<T>()
        where T : class, new()
    {
        if (_families.TryGetValue(typeof(T), out var existing))
        {
            return ((IFamily<T>)existing).Nodes;
        }

        var family = new TesFamily<T>(null);
        _families.Add(typeof(T), family);
        _familySnapshot = [.. _familySnapshot, family];
        var count = _entities.Count;
        for (var i = 0; i < count; i++)
        {
            family.AddEntity(_entities[i]);
        }

        return family.Nodes;
    }

    /// <summary>Drops T's family; the released list stops receiving updates.</summary>
    public static void ReleaseNodes<T>(TesNodeList<T> aNodes)
        where T : class, new()
    {
        if (_families.Remove(typeof(T), out var family))
        {
            _familySnapshot = Array.FindAll(_familySnapshot, aFamily => aFamily != family);
        }
    }

    public static void OnComponentAdded(TesEntity aEntity, Type aComponent) =>
        ForEachFamily((aEntity, aComponent), static (aFamily, aChange) => aFamily.ComponentAdded(aChange.aEntity, aChange.aComponent));

    public static void OnComponentRemoved(TesEntity aEntity, Type aComponent) =>
        ForEachFamily((aEntity, aComponent), static (aFamily, aChange) => aFamily.ComponentRemoved(aChange.aEntity, aChange.aComponent));

    /// <summary>
    /// Tells every family of a change. A family created by a handler meanwhile was filled from the
    /// entity list, which does not yet (or still) reflects the change, so the walk is repeated over
    /// the new set; every family call is idempotent for one change.
    /// </summary>
    private static void ForEachFamily<TChange>(TChange aChange, Action<IFamily, TChange> aTell)
    {
        IFamily[] families;
        do
        {
            families = _familySnapshot;
            foreach (var family in families)
            {
                aTell(family, aChange);
            }
        }
        while (families != _familySnapshot);
    }

    private static Transform? FindHierarchyRoot(string aTransformName)
    {
        var root = SceneObject.Find(aTransformName);
        A.Assert(root is null, "Can't find `" + aTransformName + "` object on scene.");
        return root?.Transform;
    }

    private static void WalkHierarchy(Transform aParent, Action<TesEntity> aVisit)
    {
        var count = aParent.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var child = aParent.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            var entity = child.SceneObject.GetComponent<TesEntity>();
            if (entity is not null)
            {
                aVisit(entity);
            }

            if (child.ChildCount > 0)
            {
                WalkHierarchy(child, aVisit);
            }
        }
    }
}
