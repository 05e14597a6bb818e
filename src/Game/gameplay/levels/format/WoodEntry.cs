/// <summary>Logs to stack on the cart.</summary>
public sealed class WoodEntry : PickupEntry;
