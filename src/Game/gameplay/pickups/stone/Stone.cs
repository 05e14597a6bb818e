/// <summary>A stone block on the track.</summary>
public sealed class Stone : PickUp
{
    protected override void Pick(Player player) => player.PickStone();
}
