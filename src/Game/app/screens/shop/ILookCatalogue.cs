namespace Vornex;

/// <summary>The looks the game offers, in shop order per tab (the first of a tab is its free one); the game's content provides it.</summary>
public interface ILookCatalogue
{
    IReadOnlyList<ShopLook> Looks { get; }
}
