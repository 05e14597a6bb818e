/*
 * Holds a preset as plain stored data and turns it into the runtime form: TesPoolPreset.Load reads
 * it from resources and calls ToPreset, which swaps template paths for loaded objects.
 */
using Engine;

namespace Tessery.Pools;

/// <summary>The stored form of a <see cref="TesPoolPreset"/>: each template is named by its resource path.</summary>
internal sealed class TesPoolPresetAsset
{
    public List<ItemAsset> items = [];

    /// <summary>
    /// Yields one Item per stored entry in the same order; sizes and flags pass through unchanged,
    /// and only the template is looked up.
    /// </summary>
    public TesPoolPreset ToPreset() => new()
    {
        items = [.. items.Select(static item => new TesPoolPreset.Item
        {
            prefab = Resources.LoadTemplate(item.prefab),
            initialSize = item.initialSize,
            isGrow = item.isGrow,
            isLimitCapacity = item.isLimitCapacity,
            maxCapacity = item.maxCapacity,
            isOpened = item.isOpened,
        })],
    };

    internal sealed class ItemAsset
    {
        public string prefab = string.Empty;
        public int initialSize;
        public bool isGrow;
        public bool isLimitCapacity;
        public int maxCapacity;
        public bool isOpened;
    }
}
