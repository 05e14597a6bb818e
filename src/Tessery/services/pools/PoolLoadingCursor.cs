using Engine;

namespace Tessery.Pools;

/// <summary>How far a loader has got through the items of its presets; both loaders advance it step by step.</summary>
internal sealed class PoolLoadingCursor
{
    private readonly IReadOnlyList<TesPoolPreset> _presets;
    private readonly int _count;
    private TesPoolPreset? _currentPool;
    private int _currentPoolIndex;
    private int _currentItemIndex;
    private int _current;

    private const string PoolsObjectName = "Pools";

    private PoolLoadingCursor(IReadOnlyList<TesPoolPreset> aPresets)
    {
        _presets = aPresets;
        _count = aPresets.Sum(static preset => preset.items.Length);
        _currentPool = aPresets.Count > 0 ? aPresets[0] : null;
    }

    /// <summary>Places the pools made from now on under a new "Pools" object and starts at the first item.</summary>
    public static PoolLoadingCursor Begin(IReadOnlyList<TesPoolPreset> aPresets)
    {
        TesPool.SetParent(new SceneObject(PoolsObjectName));
        return new PoolLoadingCursor(aPresets);
    }

    public bool IsComplete => _current >= _count;

    /// <summary>The share of items turned into pools; loading nothing is complete at once.</summary>
    public float Progress => _count == 0 ? 1f : (float)_current / _count;

    /// <summary>Turns up to <paramref name="aCountPerStep"/> more items into pools.</summary>
    public void Step(int aCountPerStep)
    {
        var count = Math.Min(aCountPerStep, _count - _current);
        for (var i = 0; i < count; i++)
        {
            while (_currentItemIndex >= _currentPool!.items.Length)
            {
                _currentPoolIndex++;
                _currentPool = _presets[_currentPoolIndex];
                _currentItemIndex = 0;
            }

            TesPool.Add(_currentPool.items[_currentItemIndex]);
            _currentItemIndex++;
            _current++;
        }
    }
}
