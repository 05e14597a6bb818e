/*
 * Holds one shared set of colours, so that a material looks the same wherever models take it from
 * here. BuildingModel uses Leather, CartDark, FurDark and Ivory for its hut, so a change to one of
 * these recolours the buildings too. Each value is red, green and blue from 0 to 1.
 */
using Engine;

/// <summary>The colours of the characters and the things they carry.</summary>
public static class ModelPalette
{
    public static readonly Color Skin = new(0.97f, 0.76f, 0.58f);
    /// <summary>
    /// Skin darkened unevenly: red keeps about 91%, blue only 79%, so the shade turns warmer.
    /// </summary>
    public static readonly Color SkinShade = new(0.88f, 0.62f, 0.46f);
    public static readonly Color Hair = new(0.36f, 0.2f, 0.1f);
    public static readonly Color Tunic = new(0.93f, 0.55f, 0.18f);
    public static readonly Color TunicSpots = new(0.55f, 0.3f, 0.12f);
    public static readonly Color Leather = new(0.42f, 0.26f, 0.14f);
    public static readonly Color Eye = new(0.12f, 0.1f, 0.1f);
    public static readonly Color Flint = new(0.5f, 0.52f, 0.58f);
    public static readonly Color Rope = new(0.85f, 0.74f, 0.5f);
    public static readonly Color Log = new(0.6f, 0.38f, 0.2f);
    public static readonly Color LogEnd = new(0.93f, 0.75f, 0.48f);
    public static readonly Color Block = new(0.7f, 0.72f, 0.76f);
    public static readonly Color BlockEdge = new(0.55f, 0.57f, 0.62f);
    public static readonly Color CartWood = new(0.72f, 0.47f, 0.25f);
    public static readonly Color CartDark = new(0.46f, 0.29f, 0.15f);
    public static readonly Color Fur = new(0.5f, 0.31f, 0.19f);
    /// <summary>
    /// Roughly 0.7 times Fur in each channel.
    /// </summary>
    public static readonly Color FurDark = new(0.36f, 0.21f, 0.13f);
    public static readonly Color FurLight = new(0.63f, 0.42f, 0.27f);
    public static readonly Color Ivory = new(0.98f, 0.95f, 0.86f);
    public static readonly Color Shaft = new(0.8f, 0.6f, 0.36f);
    public static readonly Color Feather = new(0.92f, 0.25f, 0.2f);
}
