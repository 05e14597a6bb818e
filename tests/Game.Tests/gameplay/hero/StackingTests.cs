/*
 * Checks the life of the hero's cart: how items are placed on it, how they leave, how the cart
 * arrives at the first touch and how it all flies apart on a fall or a crash. xUnit makes a new
 * instance of the class for each test, so _run is a fresh run that Dispose ends. Stack fills the
 * cart with wood and stone in turn, and BreakUp brings a loaded cart to the moment of the break.
 * Tests that need the cart in its place first run for 0.8 seconds, longer than its arrival takes.
 */
using System.Numerics;
using Engine;

namespace GameTests.Gameplay;

public sealed class StackingTests : IDisposable
{
    private readonly GameplayRun _run = new();

    public void Dispose() => _run.Dispose();

    private Hero Hero => _run.Hero;

    [Fact]
    public void Items_fill_the_two_columns_in_pairs_one_layer_apart()
    {
        Stack(5);

        var items = Hero.Stack!.Items;
        // The first layer lies at 0.004 and each further one 0.0131 higher, so item 4, alone in
        // layer 2, is at 0.004 + 2 * 0.0131 = 0.0302.
        float[] heights = [0.004f, 0.004f, 0.0171f, 0.0171f, 0.0302f];
        for (var i = 0; i < items.Count; i++)
        {
            // Even indices go to the first column and odd ones to the second. The point gives an
            // item its X, Y and rotation, while Z comes from the layer.
            var column = i % 2 == 0 ? "Stack Point 1" : "Stack Point 2";
            var point = Hero.Wheels!.Find(column)!;
            Assert.Equal(point.LocalPosition.X, items[i].LocalPosition.X, 6);
            Assert.Equal(point.LocalPosition.Y, items[i].LocalPosition.Y, 6);
            Assert.Equal(heights[i], items[i].LocalPosition.Z, 5);
            Assert.Equal(Vector3.One, items[i].LocalScale);
            Assert.Equal(point.LocalRotation, items[i].LocalRotation);
        }
    }

    [Fact]
    public void The_first_layer_rests_on_the_cart_s_bed()
    {
        _run.Run(0.8f);
        Stack(1);

        var bed = Hero.Wheels!.Find($"{CartModel.FramePath}/Bed")!;
        // Half the bed's world height above its centre is its upper face.
        var bedTop = bed.Position.Y + (bed.LossyScale.Y * 0.5f);

        Assert.Equal(bedTop, Hero.Stack!.Items[0].Position.Y, 3);
    }

    [Fact]
    public void One_layer_of_the_stack_is_one_item_high_on_the_cart()
    {
        Stack(3);

        // Items 0 and 2 share a column one layer apart. Their step is along the cart's local Z, so
        // measuring the world Y also checks the cart's rotation and scale.
        var rise = Hero.Stack!.Items[2].Position.Y - Hero.Stack!.Items[0].Position.Y;

        Assert.Equal(CartModel.ItemHeight, rise, 3);
    }

    // Taking from the top keeps the stack closed up: the next item lands where the taken one was.
    [Theory]
    [InlineData(5, 1, 0.0171f, 0.0302f)]
    [InlineData(5, 2, 0.0171f, 0.0171f)]
    [InlineData(5, 3, 0.004f, 0.0171f)]
    [InlineData(2, 1, 0.004f, 0.004f)]
    [InlineData(1, 1, 0.004f, 0.004f)]
    [InlineData(0, 1, 0.004f, 0.004f)]
    public void Unstacking_lowers_the_top_layer_when_a_pair_is_complete_again(int stacked, int removed, float height, float nextItemZ)
    {
        // With 5 stacked and 2 removed, 3 are left: the next item has index 3 and lands in layer 1
        // at 0.0171. Once that is taken off again, the top of the 3 is index 2, also in layer 1.
        Stack(stacked);

        for (var i = 0; i < removed; i++)
        {
            // Removing from an empty cart changes nothing, which the row with 0 stacked relies on:
            // the count after the next pick is 1, not 0.
            Hero.RemoveItem();
        }

        Hero.PickStone();

        Assert.Equal(Math.Max(0, stacked - removed) + 1, Hero.GetItemsCount());
        Assert.Equal(nextItemZ, Hero.Stack!.Items[^1].LocalPosition.Z, 5);
        Hero.RemoveItem();
        // TopLayer is the height of the highest item left, or that of the first layer when the
        // cart is empty.
        Assert.Equal(height, Hero.Stack!.TopLayer, 5);
    }

    [Fact]
    public void A_removed_item_plays_its_destack_and_stays_in_the_scene()
    {
        _run.Run(0.8f);
        Stack(2);
        // Held from before the removal, since the item leaves the Items list with it.
        var top = Hero.Stack!.Items[1];

        Hero.RemoveItem();
        // A tenth of a second past the clip's end, the item must still hold the last pose, shrunk
        // to nothing, and not have been destroyed.
        _run.Host.StepSeconds(StackItemModels.DestackLength + 0.1f);

        Assert.False(top.SceneObject.IsDestroyed);
        Assert.Equal(StackItemModels.DestackState, top.SceneObject.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        Assert.Equal(Vector3.Zero, top.Find(StackItemModels.PivotPath)!.LocalScale);
    }

    [Fact]
    public void A_level_makes_a_copy_ready_for_each_of_its_pick_ups_and_stacked_copies_ride_without_volume_or_body()
    {
        using var run = new GameplayRun("""{ "kind": "wood", "z": 10, "count": 3 }, { "kind": "stone", "z": 20, "count": 2 }""");
        var hero = run.Hero;
        // The copies wait as inactive children of the cart, 3 wood and 2 stone. Three picks use up
        // three of them, which leaves 2.
        var waiting = hero.Wheels!.Children.Count(static child => !child.SceneObject.ActiveSelf);

        hero.PickWood();
        hero.PickStone();
        hero.PickWood();

        Assert.Equal(5, waiting);
        Assert.Equal(2, hero.Wheels!.Children.Count(static child => !child.SceneObject.ActiveSelf));
        Assert.All(hero.Stack!.Items, static item => Assert.Null(item.SceneObject.GetComponent<Collider>()));
        Assert.All(hero.Stack!.Items, static item => Assert.Null(item.SceneObject.GetComponent<RigidBody>()));
    }

    [Fact]
    public void The_first_touch_turns_the_hero_in_a_quarter_second_then_pulls_the_cart_into_place_in_half_a_second()
    {
        var cart = Hero.Wheels!;
        Assert.False(cart.SceneObject.ActiveSelf);

        _run.Player.StartGame();
        // Just past the quarter-second turn: the hero faces straight ahead, and the cart is shown
        // but still on its way. The next half second, 0.76 in all, covers the pull.
        _run.Host.StepSeconds(0.26f);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(Quaternion.Identity, Hero.Transform.LocalRotation)), 5);
        Assert.True(cart.SceneObject.ActiveSelf);
        Assert.NotEqual(Hero.CartPlace, cart.LocalPosition);

        _run.Host.StepSeconds(0.5f);
        Assert.Equal(Hero.CartPlace, cart.LocalPosition);
        Assert.Equal(HeroClips.Run, Hero.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
    }

    // A fall's blast is behind the hero and a little to the right, with the cart's a unit further right;
    // a crash's is ahead of the hero, and ahead of the cart.
    [Theory]
    [InlineData(false, 1f, -1f)]
    [InlineData(true, -1f, 0f)]
    public void A_fall_throws_the_pieces_forward_and_the_cart_left_and_a_crash_throws_them_back(bool crash, float forward, float cartSideways)
    {
        var cart = BreakUp(crash);
        // One frame is enough for the blast to give the bodies their velocity, and leaves later
        // motion little time to change its signs.
        _run.Host.StepFrames(1);

        var parts = new List<RigidBody>();
        Hero.SceneObject.GetComponentsInChildren(parts, includeInactive: false);
        // The pieces fly in different directions, so their sum is judged. The search also returns
        // the hero's own body, which is left out.
        var push = parts.Where(body => body.SceneObject != Hero.SceneObject).Aggregate(Vector3.Zero, (sum, body) => sum + body.Velocity);
        var cartPush = cart.SceneObject.GetComponent<RigidBody>()!.Velocity;
        Assert.Equal(forward, MathF.Sign(push.Z));
        Assert.Equal(forward, MathF.Sign(cartPush.Z));
        Assert.True(push.Y > 0f && cartPush.Y > 0f);
        // Zero marks the crash row, where no sideways direction is expected of the cart.
        if (cartSideways != 0f)
        {
            Assert.Equal(cartSideways, MathF.Sign(cartPush.X));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fall_or_a_crash_scatters_the_hero_and_the_cart(bool crash)
    {
        var cart = BreakUp(crash);
        _run.Host.StepFrames(3);

        // The break cuts the cart loose from its parent, so its body is checked apart from the
        // hero's pieces.
        Assert.Null(cart.Parent);
        Assert.False(Hero.GetComponent<Animator>()!.Enabled);
        var parts = new List<RigidBody>();
        Hero.SceneObject.GetComponentsInChildren(parts, includeInactive: false);
        Assert.All(parts.Where(body => body.SceneObject != Hero.SceneObject), body => Assert.False(body.IsKinematic));
        Assert.True(cart.SceneObject.GetComponent<RigidBody>()!.Velocity.Length() > 1f);
        Assert.False(cart.SceneObject.GetComponent<Collider>()!.IsTrigger);
        // The pattern is false both for a missing body and for a kinematic one. Only a crash gives
        // the stacked items moving bodies; after a fall they have none.
        Assert.All(Hero.Stack!.Items, item => Assert.Equal(crash, item.SceneObject.GetComponent<RigidBody>() is { IsKinematic: false }));
        if (crash)
        {
            Assert.All(Hero.Stack!.Items, item => Assert.True(item.SceneObject.GetComponent<RigidBody>()!.Velocity.Length() > 1f));
        }
    }

    /// <summary>Runs with four items on the cart until the hero falls or crashes; gives the cart.</summary>
    private Transform BreakUp(bool crash)
    {
        // Longer than the 0.75 seconds of turn and pull, so the cart is in place before it is
        // loaded and broken up.
        _run.Run(0.8f);
        Stack(4);
        var cart = Hero.Wheels!;
        if (crash)
        {
            _run.Player.Crash();
        }
        else
        {
            _run.Player.Fall();
        }

        return cart;
    }

    private void Stack(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Both kinds are used in turn, so the tests cover a mixed pile; the column depends on
            // the index, not on the kind.
            if (i % 2 == 0)
            {
                Hero.PickWood();
            }
            else
            {
                Hero.PickStone();
            }
        }
    }
}
