namespace Engine;

/// <summary>A loaded (or loading) scene: a named set of root objects.</summary>
public sealed class Scene
{
    // Room for a level's roots from the start: effects detached to play on where they were taken join them mid-run.
    private readonly List<SceneObject> _roots = new(1024);

    internal Scene(string name) => Name = name;

    /// <summary>The name the scene was loaded by, as in the <see cref="SceneCatalogue"/>.</summary>
    public string Name { get; }

    /// <summary>Whether the scene is in play; objects of a scene still being built are dormant.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The objects without a parent, in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>The number of <see cref="RootObjects"/>.</summary>
    public int RootCount => _roots.Count;

    /// <inheritdoc cref="Name"/>
    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    /// <summary>Brings the scene into play: every root object is activated in order.</summary>
    internal void MarkLoaded()
    {
        IsLoaded = true;
        SceneObject.RefreshActiveOfEach(_roots, static root => root);
    }

    /// <summary>Destroys every object of the scene, with their disable and destroy callbacks.</summary>
    internal void DestroyAll()
    {
        // Destroy callbacks may create objects in this scene; they go with it.
        while (_roots.Count > 0)
        {
            var root = _roots[^1];
            root.DestroyNow();
            if (_roots.Count > 0 && _roots[^1] == root)
            {
                _roots.RemoveAt(_roots.Count - 1);
            }
        }

        IsLoaded = false;
    }
}
