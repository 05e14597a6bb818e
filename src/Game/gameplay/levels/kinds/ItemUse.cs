/// <summary>
/// The items an entry gives a hero who takes everything (<see cref="Provides"/>), or the items it
/// asks to find on the cart (<see cref="Needs"/>, described by <see cref="Demand"/>) and spends
/// (up to <see cref="UsesUpTo"/>), of every hero or only of one who chooses it (<see cref="Asks"/>).
/// </summary>
public readonly record struct ItemUse(int Provides, int Needs, int UsesUpTo, string Demand, ItemDemand Asks)
{
    public static ItemUse None => default;

    public static ItemUse Provide(int count) => new(count, 0, 0, string.Empty, ItemDemand.None);

    /// <summary>A demand of <paramref name="needs"/> items that every hero must meet, spending up to <paramref name="usesUpTo"/>; <paramref name="demand"/> says so in a level author's words.</summary>
    public static ItemUse Spend(int needs, int usesUpTo, string demand) => new(0, needs, usesUpTo, demand, ItemDemand.Required);

    /// <summary>A demand of <paramref name="needs"/> items that a hero may pass by, spending up to <paramref name="usesUpTo"/> when it does not.</summary>
    public static ItemUse Offer(int needs, int usesUpTo, string demand) => new(0, needs, usesUpTo, demand, ItemDemand.Optional);
}
