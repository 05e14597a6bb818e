using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// An object of a scene: a name, tag, layer, active flag, a <see cref="Transform"/> and
/// components. Objects of a loaded scene are live; objects of a template or of a scene still
/// being built are dormant and run no callbacks until they join a loaded scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private Scene? _scene;
    private bool _activeInHierarchy;
    private bool _destroyRequested;
    private bool _isBeingDestroyed;

    /// <summary>Creates an active object at the root of the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(name, parent, parent is null ? SceneManager.SceneForNewObjects : null)
    {
    }

    /// <summary>Creates an active object at the root of <paramref name="scene"/>, as scene builders do.</summary>
    public SceneObject(string name, Scene scene)
        : this(name, null, scene ?? throw new ArgumentNullException(nameof(scene)))
    {
    }

    private SceneObject(string name, Transform? parent, Scene? rootScene)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (parent is not null)
        {
            parent.SceneObject.ThrowIfDestroyed();
            _scene = parent.SceneObject._scene;
            parent.AddChild(Transform);
            RefreshActiveInHierarchy();
        }
        else if (rootScene is not null)
        {
            _scene = rootScene;
            rootScene.AddRoot(this);
            RefreshActiveInHierarchy();
        }
    }

    /// <summary>The name that look-ups by name, transform paths and log lines use.</summary>
    public string Name { get; set; }

    /// <summary>A label for look-ups and trigger filters; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>A layer number, 0 to 31.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers are numbered 0 to 31.");
    }

    /// <summary>The object's place in the world and in the hierarchy; every object has exactly one.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active by its own flag and every ancestor's, in a loaded scene.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The scene the object belongs to; null for templates.</summary>
    public Scene? Scene => _scene;

    /// <summary>
    /// Whether the object is gone: set at the end of the frame <see cref="Destroy(SceneObject?)"/> was called
    /// in, or at once for a template.
    /// </summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Every component, the transform first, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Creates an object that belongs to no scene, as templates do.</summary>
    public static SceneObject CreateDormant(string name) => new(name, null, null);

    /// <summary>Whether <see cref="Tag"/> is <paramref name="tag"/>, compared ordinally.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Sets the own active flag; the object and its subtree get enable or disable callbacks.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }

        ActiveSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a new <typeparamref name="T"/>; on an active object its creation and enable callbacks run at once.</summary>
    /// <exception cref="InvalidOperationException">The object is destroyed.</exception>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a new component of <paramref name="type"/>, as <see cref="AddComponent{T}"/> does.</summary>
    /// <exception cref="ArgumentException">
    /// <paramref name="type"/> is not a concrete component other than <see cref="Engine.Transform"/>.
    /// </exception>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// The first component of this object that is a <typeparamref name="T"/> (a class or an interface) and is
    /// not destroyed, or null.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found && !component.IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of this object of <paramref name="type"/> that is not destroyed, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>
    /// Finds the first component of this object that is a <typeparamref name="T"/>, as
    /// <see cref="GetComponent{T}()"/> does.
    /// </summary>
    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Appends this object's components of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found && !component.IsDestroyed)
            {
                results.Add(found);
            }
        }
    }

    /// <summary>Every component of this object that is a <typeparamref name="T"/>, in the order they were added.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return [.. results];
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        includeInactive || IsActiveByFlags ? FindInSubtree<T>(includeInactive) : null;

    /// <summary>Appends every T on this object and below it, depth first, to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (includeInactive || IsActiveByFlags)
        {
            CollectInSubtree(results, includeInactive);
        }
    }

    /// <summary>The first T on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var owner = current.SceneObject;
            if (includeInactive || owner.IsActiveByFlags)
            {
                var found = owner.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Appends every T on this object and its ancestors, nearest first, to <paramref name="results"/>.</summary>
    public void GetComponentsInParent<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var owner = current.SceneObject;
            if (includeInactive || owner.IsActiveByFlags)
            {
                owner.GetComponents(results);
            }
        }
    }

    /// <summary>The first active object of that name in the loaded scenes, depth first.</summary>
    public static SceneObject? Find(string name)
    {
        // By index: the lists' interface enumerators would be boxed on every search.
        var scenes = SceneManager.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                var found = root.FindActive(name);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first active object carrying <paramref name="tag"/> in the loaded scenes.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        var scenes = SceneManager.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                var found = root.FindActive(tag, byTag: true);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first T in the loaded scenes, depth first.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var scenes = SceneManager.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Appends every T in the loaded scenes to <paramref name="results"/>.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        var scenes = SceneManager.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                root.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>
    /// Clones <paramref name="original"/> with its whole hierarchy and component values, under
    /// <paramref name="parent"/> or at the root of the active scene. At the root, or with
    /// <paramref name="worldPositionStays"/>, the clone takes the original's world placement;
    /// otherwise it keeps the original's local placement under the new parent. The clone's
    /// creation callbacks run as for any new object.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDestroyed();
        parent?.SceneObject.ThrowIfDestroyed();
        var clone = TemplateCloner.Clone(original);
        if (original.Transform.Parent is not null && (parent is null || worldPositionStays))
        {
            clone.Transform.LocalPosition = original.Transform.Position;
            clone.Transform.LocalRotation = original.Transform.Rotation;
            clone.Transform.LocalScale = original.Transform.LossyScale;
        }

        if (parent is not null)
        {
            clone.Transform.SetParent(parent, worldPositionStays);
        }
        else
        {
            clone.JoinScene(SceneManager.SceneForNewObjects);
        }

        return clone;
    }

    /// <summary>Clones the object of <paramref name="original"/> and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var index = original.SceneObject._components.IndexOf(original);
        var clone = Instantiate(original.SceneObject, parent, worldPositionStays);
        return (T)clone._components[index];
    }

    /// <summary>Destroys the object and its subtree at the end of the frame (at once for templates).</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target._destroyRequested)
        {
            return;
        }

        target._destroyRequested = true;
        if (target.IsLive)
        {
            Lifecycle.RequestDestroy(target);
        }
        else
        {
            target.DestroyNow();
        }
    }

    /// <summary>Destroys one component at the end of the frame. The transform cannot be destroyed.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed || target.isDestroyRequested)
        {
            return;
        }

        if (target is Transform)
        {
            throw new InvalidOperationException("A transform lives as long as its object; destroy the object instead.");
        }

        target.isDestroyRequested = true;
        if (target.SceneObject.IsLive)
        {
            Lifecycle.RequestDestroy(target);
        }
        else
        {
            target.SceneObject.DestroyComponentNow(target);
        }
    }

    /// <inheritdoc cref="Name"/>
    public override string ToString() => Name;

    /// <summary>Whether the object belongs to a loaded scene (its callbacks run).</summary>
    internal bool IsLive => _scene is { IsLoaded: true };

    internal Component AddComponent(Component component)
    {
        ThrowIfDestroyed();
        if (component is Transform)
        {
            throw new InvalidOperationException($"{Name} already has its transform; an object has exactly one.");
        }

        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy)
        {
            component.HandleActivated();
        }

        return component;
    }

    /// <summary>Adds a component copied from a template; it stays dormant until the clone joins a scene.</summary>
    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void DestroyComponentNow(Component component)
    {
        if (!_components.Contains(component))
        {
            return;
        }

        component.HandleDestroyed();
        _components.Remove(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Disable callbacks of the whole subtree run before any destroy callback.
        _isBeingDestroyed = true;
        RefreshActiveInHierarchy();
        MarkDestroyed();
        if (Transform.Parent is not null)
        {
            Transform.Parent.RemoveChild(Transform);
        }
        else
        {
            _scene?.RemoveRoot(this);
        }
    }

    /// <summary>Moves a root object into <paramref name="scene"/> (or out of every scene).</summary>
    internal void JoinScene(Scene? scene)
    {
        if (Transform.Parent is null)
        {
            _scene?.RemoveRoot(this);
            scene?.AddRoot(this);
        }

        SetSceneOfSubtree(scene);
        RefreshActiveInHierarchy();
    }

    internal void SetSceneOfSubtree(Scene? scene)
    {
        _scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.SetSceneOfSubtree(scene);
        }
    }

    /// <summary>Recomputes the hierarchy flag and runs the activation or deactivation walk on a change.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var shouldBeActive = IsSelfActive && (parent is null ? IsLive : parent.SceneObject._activeInHierarchy);
        if (shouldBeActive == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = shouldBeActive;
        // Callbacks may add components or change the hierarchy; walk by index and re-check.
        for (var i = 0; i < _components.Count && _activeInHierarchy == shouldBeActive; i++)
        {
            if (shouldBeActive)
            {
                _components[i].HandleActivated();
            }
            else
            {
                _components[i].HandleDeactivated();
            }
        }

        RefreshActiveOfEach(Transform.Children, static child => child.SceneObject);
    }

    /// <summary>
    /// Refreshes the hierarchy flag of every item. Callbacks may move or remove items as it goes;
    /// the walk starts over whenever the list shifted under it, which is cheap because a refresh
    /// of an item already in the right state does nothing.
    /// </summary>
    internal static void RefreshActiveOfEach<T>(IReadOnlyList<T> items, Func<T, SceneObject> ownerOf) where T : class
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            ownerOf(item).RefreshActiveInHierarchy();
            if (i >= items.Count || items[i] != item)
            {
                i = -1;
            }
        }
    }

    /// <summary>Whether the object's own state lets it be active: its flag is on and it is not going away.</summary>
    private bool IsSelfActive => ActiveSelf && !IsDestroyed && !_isBeingDestroyed;

    /// <summary>
    /// Active by the flags of the object and every ancestor, in a loaded scene. Unlike
    /// <see cref="ActiveInHierarchy"/> it already holds for objects that an activation walk in
    /// progress has not reached yet, so look-ups from creation callbacks see the whole scene.
    /// </summary>
    private bool IsActiveByFlags
    {
        get
        {
            var current = this;
            while (current.IsSelfActive)
            {
                var parent = current.Transform.Parent;
                if (parent is null)
                {
                    return current.IsLive;
                }

                current = parent.SceneObject;
            }

            return false;
        }
    }

    private T? FindInSubtree<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (includeInactive || child.IsSelfActive)
            {
                var found = child.FindInSubtree<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private void CollectInSubtree<T>(List<T> results, bool includeInactive) where T : class
    {
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (includeInactive || child.IsSelfActive)
            {
                child.CollectInSubtree(results, includeInactive);
            }
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{Name} is destroyed.");
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].HandleDestroyed();
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.MarkDestroyed();
        }
    }

    private SceneObject? FindActive(string key, bool byTag = false)
    {
        if (!IsSelfActive)
        {
            return null;
        }

        if (string.Equals(byTag ? Tag : Name, key, StringComparison.Ordinal))
        {
            return this;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.FindActive(key, byTag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
