/// <summary>Stone blocks to stack on the cart.</summary>
public sealed class StoneEntry : PickupEntry;
