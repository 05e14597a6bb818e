using System.Numerics;
using Engine;

/// <summary>
/// What a look changes on a cart that <see cref="CartModel"/> built: the extras, made once and
/// hidden (a banner on a pole at the back, ivory tusks at the rear corners), and the colours of the
/// bed, the dark boards, the wheels' discs and rims, set by the pieces' names.
/// </summary>
public static class CartOutfit
{
    public const string BannerName = "Look Banner";
    public const string TusksName = "Look Tusks";

    /// <summary>Adds the hidden extras to the cart's frame, in the hero's units.</summary>
    public static void Build(Transform cart)
    {
        var frame = Frame(cart);
        Banner(frame).SetActive(false);
        Tusks(frame).SetActive(false);
    }

    /// <summary>Dresses the cart in <paramref name="look"/>.</summary>
    public static void Dress(Transform cart, CartLook look)
    {
        var renderers = new List<MeshRenderer>();
        cart.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (ColourOf(renderer.SceneObject.Name, look) is { } colour)
            {
                renderer.Color = colour;
            }
        }

        var frame = Frame(cart);
        frame.Find(BannerName)?.SceneObject.SetActive(look.Extras.HasFlag(CartExtra.Banner));
        frame.Find(TusksName)?.SceneObject.SetActive(look.Extras.HasFlag(CartExtra.Tusks));
    }

    private static Color? ColourOf(string piece, CartLook look) => piece switch
    {
        "Bed" => look.Wood,
        "Rail" or "Handle" or "End Board" or "Axle" => look.Dark,
        "Disc" => look.Wheel,
        "Rim" or "Spoke" => look.Rim,
        _ => null,
    };

    private static Transform Frame(Transform cart) => cart.Find(CartModel.FramePath) ?? throw new InvalidOperationException("The cart has no frame.");

    // The pole stands at the back right corner, the cloth facing the camera that follows behind.
    private static SceneObject Banner(Transform frame)
    {
        var banner = LevelPrimitive.Empty(BannerName, frame, new Vector3(0.42f, 0f, -1.22f));
        LevelPrimitive.Create("Pole", PrimitiveShape.Cylinder, banner.Transform, new Vector3(0f, 0.7f, 0f), new Vector3(0.05f, 0.65f, 0.05f), ModelPalette.Shaft);
        LevelPrimitive.Create("Cloth", PrimitiveShape.Cube, banner.Transform, new Vector3(0.21f, 1.1f, 0f), new Vector3(0.38f, 0.3f, 0.025f), ModelPalette.Feather);
        LevelPrimitive.Create("Sign", PrimitiveShape.Sphere, banner.Transform, new Vector3(0.21f, 1.1f, -0.02f), new Vector3(0.13f, 0.13f, 0.02f), ModelPalette.Ivory);
        LevelPrimitive.Create("Knob", PrimitiveShape.Sphere, banner.Transform, new Vector3(0f, 1.37f, 0f), new Vector3(0.09f), ModelPalette.Flint);
        return banner;
    }

    // Two tusks curve up and back from the rear corners, each a cone on a darker root.
    private static SceneObject Tusks(Transform frame)
    {
        var tusks = LevelPrimitive.Empty(TusksName, frame, new Vector3(0f, 0.1f, -1.28f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Root", PrimitiveShape.Sphere, tusks.Transform, new Vector3(side * 0.36f, 0f, 0f), new Vector3(0.14f), ModelPalette.Leather);
            LevelPrimitive.Create("Tusk", PrimitiveShape.Cone, tusks.Transform, new Vector3(side * 0.42f, 0.2f, -0.14f), new Vector3(0.12f, 0.42f, 0.12f), ModelPalette.Ivory, new Vector3(-35f, 0f, side * -20f));
        }

        return tusks;
    }
}
