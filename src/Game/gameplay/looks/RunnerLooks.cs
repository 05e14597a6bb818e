using Engine;
using Vornex;

/// <summary>
/// Every look of the hero and the cart, in shop order (the first of each free), and the ones the
/// store says are worn. Prices follow what the levels pay (the README's pacing): the cheapest is
/// two levels' base pay, the dearest about nine levels of a good run's pay without a video.
/// </summary>
public static class RunnerLooks
{
    private static readonly Color _leafGreen = new(0.36f, 0.66f, 0.3f);
    private static readonly Color _sky = new(0.3f, 0.6f, 0.92f);
    private static readonly Color _plum = new(0.58f, 0.32f, 0.72f);
    private static readonly Color _linen = new(0.92f, 0.88f, 0.76f);
    private static readonly Color _stone = new(0.66f, 0.66f, 0.64f);
    private static readonly Color _darkStone = new(0.42f, 0.42f, 0.45f);

    public static readonly IReadOnlyList<HeroLook> Hero =
    [
        new(Item("caveman", "Caveman", LookTab.Hero, 0, ModelPalette.Tunic, ModelPalette.Hair), ModelPalette.Tunic, ModelPalette.TunicSpots, ModelPalette.Hair),
        new(Item("moss", "Moss", LookTab.Hero, 100, _leafGreen, new Color(0.1f, 0.09f, 0.09f)), _leafGreen, new Color(0.18f, 0.38f, 0.16f), new Color(0.1f, 0.09f, 0.09f)),
        new(Item("ember", "Ember", LookTab.Hero, 250, _sky, new Color(0.9f, 0.38f, 0.12f)), _sky, new Color(0.14f, 0.3f, 0.58f), new Color(0.9f, 0.38f, 0.12f)),
        new(Item("fur-hat", "Fur Hat", LookTab.Hero, 450, ModelPalette.FurLight, ModelPalette.Tunic), ModelPalette.Tunic, ModelPalette.TunicSpots, ModelPalette.Hair, HeroExtra.FurHat),
        new(Item("fur-cloak", "Fur Cloak", LookTab.Hero, 800, ModelPalette.Fur, _linen), _linen, new Color(0.7f, 0.64f, 0.52f), ModelPalette.Hair, HeroExtra.Cloak),
        new(Item("chief", "Chief", LookTab.Hero, 1400, _plum, ModelPalette.Feather), _plum, new Color(0.36f, 0.18f, 0.46f), new Color(0.9f, 0.9f, 0.88f), HeroExtra.Feathers),
    ];

    public static readonly IReadOnlyList<CartLook> Cart =
    [
        new(Item("oak", "Oak", LookTab.Cart, 0, ModelPalette.CartWood, ModelPalette.CartDark), ModelPalette.CartWood, ModelPalette.CartDark, ModelPalette.CartWood, ModelPalette.CartDark),
        new(Item("birch", "Birch", LookTab.Cart, 150, new Color(0.93f, 0.88f, 0.74f), new Color(0.35f, 0.33f, 0.3f)), new Color(0.93f, 0.88f, 0.74f), new Color(0.35f, 0.33f, 0.3f), new Color(0.93f, 0.88f, 0.74f), new Color(0.35f, 0.33f, 0.3f)),
        new(Item("red-pine", "Red Pine", LookTab.Cart, 300, new Color(0.78f, 0.3f, 0.2f), new Color(0.98f, 0.82f, 0.3f)), new Color(0.78f, 0.3f, 0.2f), new Color(0.45f, 0.15f, 0.1f), new Color(0.98f, 0.82f, 0.3f), new Color(0.45f, 0.15f, 0.1f)),
        new(Item("stone", "Stone", LookTab.Cart, 600, _stone, ModelPalette.CartWood), ModelPalette.CartWood, ModelPalette.CartDark, _stone, _darkStone),
        new(Item("banner", "Banner", LookTab.Cart, 1000, ModelPalette.Feather, ModelPalette.CartWood), ModelPalette.CartWood, ModelPalette.CartDark, ModelPalette.CartWood, ModelPalette.CartDark, CartExtra.Banner),
        new(Item("tusks", "Tusks", LookTab.Cart, 1600, ModelPalette.Ivory, new Color(0.3f, 0.2f, 0.14f)), new Color(0.3f, 0.2f, 0.14f), new Color(0.18f, 0.12f, 0.08f), new Color(0.3f, 0.2f, 0.14f), ModelPalette.Ivory, CartExtra.Tusks | CartExtra.Banner),
    ];

    /// <summary>The shop's view of every look, the hero's first.</summary>
    public static readonly IReadOnlyList<ShopLook> Items = [.. Hero.Select(static look => look.Item), .. Cart.Select(static look => look.Item)];

    /// <summary>The hero's look the store says is worn, the free one when it says nothing usable.</summary>
    public static HeroLook WornHero() => HeroOf(Wardrobe.Load(Items).Worn(LookTab.Hero));

    /// <summary>The cart's look the store says is worn, the free one when it says nothing usable.</summary>
    public static CartLook WornCart() => CartOf(Wardrobe.Load(Items).Worn(LookTab.Cart));

    public static HeroLook HeroOf(ShopLook aItem) => Hero.FirstOrDefault(look => look.Item.Id == aItem.Id) ?? Hero[0];

    public static CartLook CartOf(ShopLook aItem) => Cart.FirstOrDefault(look => look.Item.Id == aItem.Id) ?? Cart[0];

    private static ShopLook Item(string aId, string aName, LookTab aTab, int aPrice, Color aSwatch, Color aAccent) => new(aId, aName, aTab, aPrice, aSwatch, aAccent);
}
