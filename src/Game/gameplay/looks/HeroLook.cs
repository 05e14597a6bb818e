using Engine;
using Vornex;

/// <summary>A look of the hero: the tunic's colour and its spots', the hair's (beard and brows too) and what it wears besides.</summary>
public sealed record HeroLook(ShopLook Item, Color Tunic, Color Spots, Color Hair, HeroExtra Extras = HeroExtra.None);
