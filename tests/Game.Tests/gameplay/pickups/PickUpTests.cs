/*
 * Plays short levels, written as JSON entries, through GameplayRun and checks what touching a
 * pick-up does. The first test lets the hero run over the items; the second puts another collider
 * on top of one and expects nothing to happen.
 */
using Engine;

namespace GameTests.Gameplay;

public sealed class PickUpTests
{
    [Fact]
    public void The_hero_takes_wood_and_stone_with_a_pop_and_a_blip_and_the_items_go()
    {
        using var run = new GameplayRun("""{ "kind": "wood", "z": 5, "count": 2 }, { "kind": "stone", "z": 9, "count": 2 }""");

        run.Run(1.5f);

        Assert.Equal(4, run.Hero.GetItemsCount());
        // The stack keeps the order of the track: wood at z 5 comes before stone at z 9.
        Assert.Equal(["Stacked Wood", "Stacked Wood", "Stacked Stone", "Stacked Stone"], run.Hero.Stack!.Items.Select(item => item.Name));
        // Taken items are inactive, so they must be asked for; a list without them would be empty
        // and pass unchecked.
        Assert.All(GameplayRun.All<PickUp>(includeInactive: true), item => Assert.False(item.SceneObject.ActiveSelf));
        Assert.Equal(4, run.Host.Sounds.Played.Count(sound => sound.Clip == RunnerSounds.Pickup));
        Assert.Contains(GameplayRun.All<ParticleEffect>(), effect => effect.Name == "Pick VFX" && effect.Transform.Parent is null && effect.IsPlaying);
    }

    [Fact]
    public void Anything_but_the_hero_leaves_a_pick_up_alone()
    {
        using var run = new GameplayRun("""{ "kind": "wood", "z": 5, "count": 1 }""");
        var wood = SceneObject.FindObjectOfType<Wood>()!;
        var visitor = new SceneObject("Visitor") { Tag = Mamont.Tag };
        var volume = visitor.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        visitor.AddComponent<RigidBody>().IsKinematic = true;

        visitor.Transform.Position = wood.Transform.Position;
        run.Host.StepFrames(5);

        Assert.True(wood.SceneObject.ActiveSelf);
        Assert.Equal(0, run.Hero.GetItemsCount());
    }
}
