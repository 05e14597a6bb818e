using Engine;
using Vornex;

/// <summary>A look of the cart: the boards' colour, the rails' and handles', the wheels' discs and rims, and what it carries besides.</summary>
public sealed record CartLook(ShopLook Item, Color Wood, Color Dark, Color Wheel, Color Rim, CartExtra Extras = CartExtra.None);
