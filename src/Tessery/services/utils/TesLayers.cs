using Engine;

namespace Tessery.Utils;

/// <summary>
/// The names of the 32 object layers. The platform numbers layers without naming them, so the
/// names live here; layer 0 is "Default" and the rest are unnamed until given a name.
/// </summary>
public static class TesLayers
{
    public const int Count = 32;
    public const string DefaultLayerName = "Default";

    private static readonly string[] _names = new string[Count];

    static TesLayers()
    {
        ProcessState.Register(Reset);
        Reset();
    }

    /// <summary>The layer's name, or the empty text for an unnamed layer.</summary>
    public static string LayerToName(int aLayer) => aLayer is >= 0 and < Count ? _names[aLayer] : string.Empty;

    /// <summary>The number of the named layer, or −1 for a name no layer has.</summary>
    public static int NameToLayer(string aName) => string.IsNullOrEmpty(aName) ? -1 : Array.IndexOf(_names, aName);

    /// <exception cref="ArgumentOutOfRangeException">The layer is not numbered 0 to 31.</exception>
    public static void SetName(int aLayer, string aName)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(aLayer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(aLayer, Count);
        _names[aLayer] = aName ?? string.Empty;
    }

    private static void Reset()
    {
        Array.Fill(_names, string.Empty);
        _names[0] = DefaultLayerName;
    }
}
