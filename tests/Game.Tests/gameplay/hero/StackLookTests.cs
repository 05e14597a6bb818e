/*
 * Checks how a cart looks when it is piled higher than its drawn layers. The tests fill it through
 * the hero's own pick-up calls, then read the items' heights and active flags. The last test moves
 * the camera to a shipped level's default view and casts rays to see whether the pile stands in
 * the way. Each test makes its own GameplayRun and disposes of it at the end.
 */
using System.Numerics;
using Engine;

namespace GameTests.Gameplay;

public sealed class StackLookTests
{
    /// <summary>
    /// Two items make a layer. Being a constant, it can feed the InlineData below, which tries a
    /// pile that just fits and one with a single item too many.
    /// </summary>
    private const int ShownItems = CartStack.ShownLayers * 2;

    [Theory]
    [InlineData(3)]
    [InlineData(ShownItems)]
    [InlineData(ShownItems + 1)]
    [InlineData(30)]
    public void Items_above_the_drawn_layers_are_carried_at_their_own_heights_but_not_drawn(int stacked)
    {
        using var run = new GameplayRun();
        Stack(run.Hero, stacked);

        Assert.Equal(stacked, run.Hero.GetItemsCount());
        for (var i = 0; i < stacked; i++)
        {
            var item = run.Hero.Stack!.Items[i];
            // Integer division pairs the items: 4 and 5 both give layer 2.
            Assert.Equal(CartModel.FirstLayer + (i / 2 * CartModel.LayerHeight), item.LocalPosition.Z, 5);
            Assert.Equal(i < ShownItems, item.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void An_item_carried_out_of_sight_leaves_from_the_top_of_the_drawn_pile()
    {
        using var run = new GameplayRun();
        run.Run(0.8f);
        Stack(run.Hero, 30);
        var top = run.Hero.Stack!.Items[^1];

        run.Hero.RemoveItem();

        Assert.True(top.SceneObject.ActiveSelf);
        // The 30th item was hidden in the pile. It becomes active as it leaves and starts one
        // layer above the highest drawn one, whose index is ShownLayers - 1.
        Assert.Equal(CartModel.FirstLayer + (CartStack.ShownLayers * CartModel.LayerHeight), top.LocalPosition.Z, 5);
        Assert.Equal(StackItemModels.DestackState, top.SceneObject.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        // The 29 items left still fill the drawn layers, and the leaving item is no longer among
        // them.
        Assert.Equal(ShownItems, run.Hero.Stack!.Items.Count(item => item.SceneObject.ActiveSelf));
    }

    public static TheoryData<string> ShippedLevels => [.. Directory.GetFiles(RunnerLevels.Folder, "*.json").Select(path => Path.GetFileName(path))];

    // Sight lines from the running view of each shipped level to the hero's head and shoulders and
    // to the three lanes of the track from 2 to 20 units ahead, with a full cart.
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_full_cart_hides_neither_the_hero_nor_the_next_twenty_units_of_track(string file)
    {
        var view = LevelFile.Parse(file, File.ReadAllBytes(Path.Combine(RunnerLevels.Folder, file))).Level!.Camera.Default;
        using var run = new GameplayRun();
        run.Run(1f);
        Stack(run.Hero, 30);
        var camera = Camera.Main!;
        camera.Transform.LocalPosition = view.Position;
        camera.Transform.LocalEulerAngles = view.Rotation;
        run.Host.StepFrames(3);

        var hero = run.Hero.Transform.Position;
        // Two points on the hero, then ten distances in three lanes: 32 targets in all.
        var targets = new List<Vector3> { hero + new Vector3(0f, 1.6f, 0f), hero + new Vector3(0f, 1.3f, 0f) };
        for (var ahead = 2f; ahead <= 20f; ahead += 2f)
        {
            foreach (var lane in (ReadOnlySpan<float>)[-2f, 0f, 2f])
            {
                targets.Add(new Vector3(lane, 0.05f, hero.Z + ahead));
            }
        }

        var cart = run.Hero.Wheels!;
        foreach (var target in targets)
        {
            // The ray ends at the target, so nothing behind it can block. A hit counts only on a
            // collider below the cart in the hierarchy, not on the cart's own.
            var ray = camera.ScreenPointToRay(ToVector2(camera.WorldToScreenPoint(target)));
            var blocked = Physics.Raycast(ray, out var hit, Vector3.Distance(camera.Transform.Position, target), hitTriggers: true)
                && hit.Collider.Transform != cart && hit.Collider.Transform.IsChildOf(cart);
            Assert.False(blocked, $"{file}: the stack hides {target - hero} from the hero");
        }
    }

    private static Vector2 ToVector2(Vector3 screen) => new(screen.X, screen.Y);

    private static void Stack(Hero hero, int count)
    {
        for (var i = 0; i < count; i++)
        {
            hero.PickWood();
        }
    }
}
