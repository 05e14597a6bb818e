/// <summary>Logs to stack on the cart.</summary>
[EntryKind("wood")]
public sealed class WoodEntry : PickupEntry;
