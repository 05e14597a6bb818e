/*
 * Builds and edits int masks in which bit n stands for layer n, looking names up in TesLayers. The
 * name-based builders and editors go through NamesToMask, while MaskToNames walks the bits back
 * into names. Nothing is cached, so a layer must have its name in TesLayers before a mask is made
 * from that name.
 */
using Engine;

namespace Tessery.Utils;

/// <summary>Conversions between layer names, layer numbers and 32-bit layer masks.</summary>
public static class TesLayerMask
{
    /// <summary>A name no layer has counts as number −1, which sets bit 31.</summary>
    public static int NamesToMask(params string[] aLayerNames)
    {
        var mask = 0;
        foreach (var name in aLayerNames)
        {
            // OR lets a name be repeated without effect, and no names leave the mask 0.
            mask |= 1 << TesLayers.NameToLayer(name);
        }

        return mask;
    }

    public static int Create(params string[] aLayerNames) => NamesToMask(aLayerNames);

    public static int LayerNumbersToMask(params int[] aLayerNumbers)
    {
        var mask = 0;
        foreach (var number in aLayerNumbers)
        {
            // C# uses only the low five bits of the shift count, so 32 would set bit 0; pass 0 to
            // 31.
            mask |= 1 << number;
        }

        return mask;
    }

    public static int Create(params int[] aLayerNumbers) => LayerNumbersToMask(aLayerNumbers);

    public static int Inverse(int aOriginal) => ~aOriginal;

    public static int AddToMask(int aOriginal, params string[] aLayerNames) => aOriginal | NamesToMask(aLayerNames);

    /// <summary>
    /// Equals aOriginal &amp; ~names: taking layer 1 out of 14 is ~(~14 | 2) = 12.
    /// </summary>
    public static int RemoveFromMask(int aOriginal, params string[] aLayerNames) => ~(~aOriginal | NamesToMask(aLayerNames));

    /// <summary>The names of the set layers, from bit 0 up; unnamed layers are left out.</summary>
    public static string[] MaskToNames(int aOriginal)
    {
        var names = new List<string>();
        for (var layer = 0; layer < TesLayers.Count; layer++)
        {
            var name = TesLayers.LayerToName(layer);
            // Tested with != 0 rather than > 0 because 1 << 31 is negative.
            if ((aOriginal & (1 << layer)) != 0 && name.Length > 0)
            {
                names.Add(name);
            }
        }

        return [.. names];
    }

    public static string MaskToString(int aOriginal, string aDelimiter = ", ") => string.Join(aDelimiter, MaskToNames(aOriginal));

    public static bool IsInLayerMask(SceneObject aObject, int aLayerMask) => (aLayerMask & (1 << aObject.Layer)) != 0;

    public static int SetLayerMask(params string[] aLayerNames) => NamesToMask(aLayerNames);

    public static int SetNotLayerMask(params string[] aLayerNames) => ~NamesToMask(aLayerNames);
}
