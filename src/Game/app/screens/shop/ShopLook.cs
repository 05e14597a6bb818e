using Engine;

namespace Vornex;

/// <summary>
/// A look as the shop offers it: its stored name, the name shown, its tab, its price in coins and
/// the two colours its tile shows. The first look of each tab is free and always owned.
/// </summary>
public sealed record ShopLook(string Id, string Name, LookTab Tab, int Price, Color Swatch, Color SwatchAccent);
