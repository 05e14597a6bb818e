using Engine;

namespace Tessery.Pools;

/// <summary>A stored list of templates to pool, with each pool's size and growth rules.</summary>
[Shared]
public sealed class TesPoolPreset
{
    public Item[] items = [];

    /// <summary>The preset stored at a resource path, or null when there is none.</summary>
    internal static TesPoolPreset? Load(string aFileName) => Resources.LoadSettings<TesPoolPresetAsset>(aFileName)?.ToPreset();

    /// <summary>One pooled template.</summary>
    public struct Item
    {
        /// <summary>The template object; it must carry a <see cref="TesPoolable"/>.</summary>
        public SceneObject? prefab;

        /// <summary>Copies made when the pool is created.</summary>
        public int initialSize;

        /// <summary>Whether an empty pool may create more copies.</summary>
        public bool isGrow;

        /// <summary>Whether growth stops at <see cref="maxCapacity"/> copies created.</summary>
        public bool isLimitCapacity;

        public int maxCapacity;

        /// <summary>Shown unfolded in the editor; no effect at run time.</summary>
        public bool isOpened;
    }
}
