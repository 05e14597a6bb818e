using System.Numerics;
using Engine;

/// <summary>
/// What a look changes on a hero that <see cref="HeroModel"/> built: the extras, made once and
/// hidden (a fur hat, a cloak over the back, a feathered headband), and the colours of the tunic,
/// its spots and the hair, set by the look's pieces' names.
/// </summary>
public static class HeroOutfit
{
    public const string FurHatName = "Look Fur Hat";
    public const string CloakName = "Look Cloak";
    public const string FeathersName = "Look Feathers";

    /// <summary>Adds the hidden extras to the hero's head and body.</summary>
    public static void Build(Transform hero)
    {
        var head = hero.Find(HeroModel.HeadPath) ?? throw new InvalidOperationException("The hero has no head.");
        var body = hero.Find(HeroModel.TorsoPath + "/Body") ?? throw new InvalidOperationException("The hero has no body.");
        FurHat(head).SetActive(false);
        Cloak(body).SetActive(false);
        Feathers(head).SetActive(false);
    }

    /// <summary>Dresses the hero in <paramref name="look"/>.</summary>
    public static void Dress(Transform hero, HeroLook look)
    {
        var renderers = new List<MeshRenderer>();
        hero.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (ColourOf(renderer.SceneObject.Name, look) is { } colour)
            {
                renderer.Color = colour;
            }
        }

        Show(hero, HeroModel.HeadPath + "/" + FurHatName, look.Extras.HasFlag(HeroExtra.FurHat));
        Show(hero, HeroModel.TorsoPath + "/Body/" + CloakName, look.Extras.HasFlag(HeroExtra.Cloak));
        Show(hero, HeroModel.HeadPath + "/" + FeathersName, look.Extras.HasFlag(HeroExtra.Feathers));
    }

    private static Color? ColourOf(string piece, HeroLook look) => piece switch
    {
        "Tunic" or "Hem" or "Sleeve" => look.Tunic,
        "Spot" => look.Spots,
        "Hair" or "Tuft" or "Beard" or "Brow" => look.Hair,
        _ => null,
    };

    private static void Show(Transform hero, string path, bool visible) => hero.Find(path)?.SceneObject.SetActive(visible);

    // The hat sits over the hair: a dark band round the brow and a light dome with a tail behind.
    private static SceneObject FurHat(Transform head)
    {
        var hat = LevelPrimitive.Empty(FurHatName, head, Vector3.Zero);
        LevelPrimitive.Create("Band", PrimitiveShape.Cylinder, hat.Transform, new Vector3(0f, 0.34f, -0.04f), new Vector3(0.56f, 0.07f, 0.52f), ModelPalette.FurDark);
        LevelPrimitive.Create("Dome", PrimitiveShape.Sphere, hat.Transform, new Vector3(0f, 0.42f, -0.04f), new Vector3(0.54f, 0.34f, 0.5f), ModelPalette.FurLight);
        LevelPrimitive.Create("Tail", PrimitiveShape.Capsule, hat.Transform, new Vector3(0f, 0.26f, -0.3f), new Vector3(0.12f, 0.16f, 0.12f), ModelPalette.FurDark, new Vector3(-25f, 0f, 0f));
        return hat;
    }

    // A mantle over the shoulders and a pelt down the back, seen from behind all run long.
    private static SceneObject Cloak(Transform body)
    {
        var cloak = LevelPrimitive.Empty(CloakName, body, Vector3.Zero);
        LevelPrimitive.Create("Mantle", PrimitiveShape.Sphere, cloak.Transform, new Vector3(0f, 0.6f, -0.03f), new Vector3(0.68f, 0.2f, 0.5f), ModelPalette.FurLight);
        LevelPrimitive.Create("Pelt", PrimitiveShape.Cube, cloak.Transform, new Vector3(0f, 0.28f, -0.23f), new Vector3(0.58f, 0.64f, 0.06f), ModelPalette.Fur, new Vector3(8f, 0f, 0f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Stripe", PrimitiveShape.Cube, cloak.Transform, new Vector3(side * 0.15f, 0.26f, -0.265f), new Vector3(0.07f, 0.5f, 0.02f), ModelPalette.FurDark, new Vector3(8f, 0f, 0f));
        }

        LevelPrimitive.Create("Clasp", PrimitiveShape.Sphere, cloak.Transform, new Vector3(0f, 0.56f, 0.23f), new Vector3(0.08f), ModelPalette.Ivory);
        return cloak;
    }

    // A red band round the head with three tall feathers standing up behind.
    private static SceneObject Feathers(Transform head)
    {
        var feathers = LevelPrimitive.Empty(FeathersName, head, Vector3.Zero);
        LevelPrimitive.Create("Headband", PrimitiveShape.Cylinder, feathers.Transform, new Vector3(0f, 0.29f, -0.04f), new Vector3(0.53f, 0.05f, 0.49f), ModelPalette.Feather);
        ReadOnlySpan<(float X, float Tilt, float Height)> quills = [(-0.1f, 18f, 0.2f), (0f, 0f, 0.26f), (0.1f, -18f, 0.2f)];
        ReadOnlySpan<Color> colours = [ModelPalette.Ivory, ModelPalette.Feather, ModelPalette.Ivory];
        for (var i = 0; i < quills.Length; i++)
        {
            var (x, tilt, height) = quills[i];
            LevelPrimitive.Create("Feather", PrimitiveShape.Sphere, feathers.Transform, new Vector3(x, 0.36f + height, -0.22f), new Vector3(0.08f, height * 2f, 0.04f), colours[i], new Vector3(-10f, 0f, tilt));
        }

        return feathers;
    }
}
