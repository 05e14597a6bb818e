using System.Numerics;
using Engine;

/// <summary>
/// Puts the hero together on its object: the model and the cart in the looks the player wears, the cart (hidden until the run starts) and its
/// stack, the item templates, the hammer's effect and the animator, all wired to a
/// <see cref="Hero"/>. The hero waits facing the camera and turns to the track on the first touch.
/// </summary>
public static class HeroRig
{
    /// <summary>Where the cart waits, hidden, before it drops into place behind the hero.</summary>
    public static readonly Vector3 CartStart = Hero.CartPlace + new Vector3(0f, 1.6f, 0f);

    /// <summary>The hero's turn while it waits for the first touch: facing the camera.</summary>
    public static readonly Vector3 WaitingTurn = new(0f, 180f, 0f);

    /// <summary>Where the hammer strikes, in the hero's local space.</summary>
    private static readonly Vector3 _strike = new(0.3f, 0.55f, 0.75f);

    public static Hero Build(SceneObject heroObject)
    {
        var hammer = HeroModel.Build(heroObject.Transform);
        var cart = CartModel.Build(heroObject.Transform, CartStart);
        cart.Cart.SceneObject.SetActive(false);
        HeroOutfit.Build(heroObject.Transform);
        CartOutfit.Build(cart.Cart);
        var animator = HeroClips.AddTo(heroObject.AddComponent<Animator>());
        var stack = heroObject.AddComponent<CartStack>();
        stack.Wire(cart);
        var hero = heroObject.AddComponent<Hero>();
        hero.Wire(animator, cart, stack, hammer, StackItemModels.Wood(), StackItemModels.Stone());
        var preview = heroObject.AddComponent<LookPreview>();
        preview.Wire(cart.Cart);
        preview.DressWorn();
        hero.hammerVFX = RunnerEffects.HammerBlow(heroObject.Transform, _strike);
        heroObject.Transform.LocalEulerAngles = WaitingTurn;
        return hero;
    }
}
