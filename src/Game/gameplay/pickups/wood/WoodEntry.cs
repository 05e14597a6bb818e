/// <summary>Logs to stack on the cart.</summary>
[EntryKind("wood")]
public sealed class WoodEntry : PickupEntry
{
    public override void StackOn(IRunnerHero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        hero.PickWood();
    }
}
