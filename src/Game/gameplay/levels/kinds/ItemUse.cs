/// <summary>
/// The items an entry gives a hero who takes everything (<see cref="Provides"/>), or the items it
/// must find on the cart (<see cref="Needs"/>, described by <see cref="Demand"/>) and spends (up to <see cref="UsesUpTo"/>).
/// </summary>
public readonly record struct ItemUse(int Provides, int Needs, int UsesUpTo, string Demand)
{
    public static ItemUse None => default;

    public static ItemUse Provide(int count) => new(count, 0, 0, string.Empty);

    /// <summary>A demand of <paramref name="needs"/> items, spending up to <paramref name="usesUpTo"/>; <paramref name="demand"/> says so in a level author's words.</summary>
    public static ItemUse Spend(int needs, int usesUpTo, string demand) => new(0, needs, usesUpTo, demand);
}
