namespace Vornex;

/// <summary>What a tap on a look for sale came to: bought or not, the coins held after it, and how many more the look needs.</summary>
public readonly record struct Purchase(bool IsBought, int Coins, int Missing);
