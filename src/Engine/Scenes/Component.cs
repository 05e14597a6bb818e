namespace Engine;

/// <summary>
/// A part of a <see cref="SceneObject"/>. Components are created only through
/// <see cref="SceneObject.AddComponent{T}"/> and live as long as their object.
/// </summary>
public abstract class Component
{
    [NotCloned] private SceneObject? _sceneObject;
    [NotCloned] internal bool isAwake;
    [NotCloned] internal bool isDestroyRequested;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached to a scene object.");

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The owning object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>Whether the component was destroyed (at the end of the frame it was asked to be).</summary>
    [field: NotCloned]
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the owning object carries <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Runs once, when the owning object is first active in a loaded scene.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>Runs once, when the component or its object is destroyed, if it was awake.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void RunAwake() => OnAwake();

    internal void RunDestroy() => OnDestroy();

    /// <summary>Called when the owning object becomes active in the hierarchy.</summary>
    internal virtual void HandleActivated()
    {
        if (!isAwake)
        {
            isAwake = true;
            Lifecycle.Invoke(this, static c => c.RunAwake());
        }
    }

    /// <summary>Called when the owning object stops being active in the hierarchy.</summary>
    internal virtual void HandleDeactivated()
    {
    }

    internal void HandleDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        HandleDeactivated();
        IsDestroyed = true;
        if (isAwake)
        {
            Lifecycle.Invoke(this, static c => c.RunDestroy());
        }
    }

    /// <summary>The owning object's name and the component's type, as log lines show a context.</summary>
    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";
}
