/// <summary>Stone blocks to stack on the cart.</summary>
[EntryKind("stone")]
public sealed class StoneEntry : PickupEntry;
