using Engine;

namespace Tessery.Pools;

/// <summary>
/// The pool of one template: a stack of inactive copies under a holder object. The copy returned
/// last is handed out first; an empty pool creates more when its growth rules allow.
/// </summary>
public sealed class TesPoolContainer
{
    /// <summary>The template's name, by which the pool is looked up.</summary>
    public string name;

    private readonly List<TesPoolable?> _objects = [];
    private readonly SceneObject _samplePrefab;
    private readonly SceneObject _parent;
    private readonly bool _isGrow;
    private readonly bool _isLimitCapactiy;
    private readonly int _maxCapacity;
    private int _currentIndex = -1;

    /// <summary>Fills a new pool with the item's initial copies under <paramref name="aParent"/>.</summary>
    public TesPoolContainer(TesPoolPreset.Item aSource, SceneObject aParent)
    {
        _samplePrefab = aSource.prefab ?? throw new ArgumentException("A pool item needs a template.", nameof(aSource));
        _parent = aParent ?? throw new ArgumentNullException(nameof(aParent));
        name = _samplePrefab.Name;
        _isGrow = aSource.isGrow;
        _isLimitCapactiy = aSource.isLimitCapacity;
        _maxCapacity = aSource.maxCapacity;
        for (var i = 0; i < aSource.initialSize; i++)
        {
            Add(Populate());
        }
    }

    /// <summary>The number of copies this pool has created, the initial ones included.</summary>
    public int GrowCount { get; private set; }

    /// <summary>A copy taken out of the pool and activated, or null when none is left and the pool may not grow.</summary>
    public TesPoolable? Get()
    {
        TesPoolable? poolable;
        if (_currentIndex < 0)
        {
            if (!_isGrow || (_isLimitCapactiy && GrowCount >= _maxCapacity))
            {
                return null;
            }

            poolable = Populate();
            if (poolable is null)
            {
                return null;
            }
        }
        else
        {
            poolable = _objects[_currentIndex]!;
            _objects[_currentIndex] = null;
            _currentIndex--;
        }

        poolable.ExtractedFromPool();
        return poolable;
    }

    public T? Get<T>() where T : class => Get()?.GetComponent<T>();

    /// <summary>Deactivates <paramref name="aPoolable"/> and puts it on top of the pool.</summary>
    public void Add(TesPoolable? aPoolable)
    {
        if (aPoolable is null)
        {
            A.Editor.Warning("Can't add object into pool because it is null!");
            return;
        }

        aPoolable.ReturnedToPool();
        _currentIndex++;
        if (_currentIndex < _objects.Count)
        {
            _objects[_currentIndex] = aPoolable;
        }
        else
        {
            _objects.Add(aPoolable);
        }
    }

    /// <summary>A new copy of the template under the holder, counted in <see cref="GrowCount"/>; null when the template has no <see cref="TesPoolable"/>.</summary>
    public TesPoolable? Populate()
    {
        GrowCount++;
        var copy = SceneObject.Instantiate(_samplePrefab, _parent.Transform);
        copy.Name = _samplePrefab.Name;
        var poolable = copy.GetComponent<TesPoolable>();
        if (poolable is null)
        {
            A.Editor.Warning("Component `TesPoolable` not found for the prefab `" + name + "`.");
            // A copy nobody can hand out would stay in the scene for good.
            SceneObject.Destroy(copy);
            return null;
        }

        poolable.Pool = this;
        return poolable;
    }

    /// <summary>Whether the top copy carries a <typeparamref name="T"/>; an empty pool first makes one copy, whatever its growth rules.</summary>
    public bool Has<T>() where T : class
    {
        if (_currentIndex < 0)
        {
            Add(Populate());
            if (_currentIndex < 0)
            {
                return false;
            }
        }

        return _objects[_currentIndex]!.GetComponent<T>() is not null;
    }
}
