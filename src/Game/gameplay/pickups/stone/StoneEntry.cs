/// <summary>Stone blocks to stack on the cart.</summary>
[EntryKind("stone")]
public sealed class StoneEntry : PickupEntry
{
    public override void StackOn(IRunnerHero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        hero.PickStone();
    }
}
