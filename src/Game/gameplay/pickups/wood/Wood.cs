/// <summary>A log on the track.</summary>
public sealed class Wood : PickUp
{
    protected override void Pick(Player player) => player.PickWood();
}
