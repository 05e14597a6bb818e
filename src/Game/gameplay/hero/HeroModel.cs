/*
 * Assembles the hero as a tree of named pivots with coloured primitives hung under them. Build
 * makes the model and torso pivots first, since the helpers place their pieces relative to these,
 * then passes the right shoulder returned by Arm on to Hammer. HeroClips turns the pivots through
 * the path constants, while the Breakable calls mark the pieces that Hero throws about once it has
 * switched the animator off. HeroRig calls Build before it wires the returned hammer to the Hero.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The hero from primitives, about 1.75 units tall and facing +z: a caveman in a spotted tunic
/// with a mop of hair, arms and legs on pivots that <see cref="HeroClips"/> swing, and a stone
/// hammer in the right hand, hidden until building. Body, head, arms, legs and hammer are
/// <see cref="ModelPiece.Breakable"/> chunks, so a fall or crash scatters them.
/// </summary>
public static class HeroModel
{
    /// <summary>
    /// These paths are the pivot names from the hero object downwards, joined by slashes, and
    /// HeroClips finds its targets by them. They must match the names passed to Pivot in Build,
    /// Head, Arm and Leg: "Shoulder L" under "Torso" under "Model" gives "Model/Torso/Shoulder L".
    /// Rename or re-parent a pivot and its path has to change too.
    /// </summary>
    public const string ModelPath = "Model";
    public const string TorsoPath = "Model/Torso";
    public const string HeadPath = "Model/Torso/Head";
    public const string LeftShoulderPath = "Model/Torso/Shoulder L";
    public const string RightShoulderPath = "Model/Torso/Shoulder R";
    public const string LeftLegPath = "Model/Leg L";
    public const string RightLegPath = "Model/Leg R";

    /// <summary>Where the torso pivot sits above the feet, at the hips.</summary>
    public static readonly Vector3 HipHeight = new(0f, 0.78f, 0f);

    /// <summary>Builds the model under <paramref name="hero"/> and returns the hammer, hidden.</summary>
    public static SceneObject Build(Transform hero)
    {
        var model = ModelPiece.Pivot("Model", hero, Vector3.Zero);
        var torso = ModelPiece.Pivot("Torso", model, HipHeight);
        Body(torso);
        Head(torso);
        Arm(torso, "Shoulder L", -1f);
        var rightShoulder = Arm(torso, "Shoulder R", 1f);
        Leg(model, "Leg L", -1f);
        Leg(model, "Leg R", 1f);
        var hammer = Hammer(rightShoulder);
        // Hero shows the hammer in StartBuilding and hides it in StopBuilding. Its OnStart
        // searches inactive objects as well, so hiding the hammer here does not keep it out of the
        // lists of parts.
        hammer.SetActive(false);
        return hammer;
    }

    /// <summary>
    /// The tunic gets a pivot of its own instead of hanging straight from the torso, because the
    /// head and shoulders are children of the torso too: were the torso itself the breakable piece,
    /// throwing it would carry them along.
    /// </summary>
    private static void Body(Transform torso)
    {
        var body = ModelPiece.Pivot("Body", torso, Vector3.Zero).SceneObject;
        var at = body.Transform;
        LevelPrimitive.Create("Tunic", PrimitiveShape.Capsule, at, new Vector3(0f, 0.3f, 0f), new Vector3(0.52f, 0.3f, 0.4f), ModelPalette.Tunic);
        LevelPrimitive.Create("Hem", PrimitiveShape.Cone, at, new Vector3(0f, 0.06f, 0f), new Vector3(0.6f, 0.28f, 0.46f), ModelPalette.Tunic, new Vector3(180f, 0f, 0f));
        LevelPrimitive.Create("Belt", PrimitiveShape.Cylinder, at, new Vector3(0f, 0.16f, 0f), new Vector3(0.54f, 0.035f, 0.42f), ModelPalette.Leather);
        LevelPrimitive.Create("Strap", PrimitiveShape.Cube, at, new Vector3(0f, 0.42f, 0f), new Vector3(0.08f, 0.5f, 0.43f), ModelPalette.Leather, new Vector3(0f, 0f, 38f));
        foreach (var spot in (ReadOnlySpan<Vector3>)[new(-0.16f, 0.3f, 0.19f), new(0.12f, 0.5f, 0.17f), new(0.18f, 0.2f, -0.18f), new(-0.1f, 0.55f, -0.17f)])
        {
            LevelPrimitive.Create("Spot", PrimitiveShape.Sphere, at, spot, new Vector3(0.1f, 0.09f, 0.05f), ModelPalette.TunicSpots);
        }

        // The masses given here count in a crash only; Hero.Fall sets the parts to FallingPartMass
        // before it pushes them.
        ModelPiece.Breakable(body, new Vector3(0.5f, 0.7f, 0.4f), new Vector3(0f, 0.3f, 0f), mass: 2f);
    }

    private static void Head(Transform torso)
    {
        var head = ModelPiece.Pivot("Head", torso, new Vector3(0f, 0.8f, 0f));
        LevelPrimitive.Create("Face", PrimitiveShape.Sphere, head, new Vector3(0f, 0.12f, 0f), new Vector3(0.44f, 0.46f, 0.42f), ModelPalette.Skin);
        LevelPrimitive.Create("Hair", PrimitiveShape.Sphere, head, new Vector3(0f, 0.25f, -0.05f), new Vector3(0.5f, 0.32f, 0.46f), ModelPalette.Hair);
        LevelPrimitive.Create("Tuft", PrimitiveShape.Sphere, head, new Vector3(0.08f, 0.38f, 0.06f), new Vector3(0.2f, 0.16f, 0.2f), ModelPalette.Hair);
        LevelPrimitive.Create("Nose", PrimitiveShape.Sphere, head, new Vector3(0f, 0.09f, 0.21f), new Vector3(0.1f, 0.09f, 0.09f), ModelPalette.SkinShade);
        LevelPrimitive.Create("Beard", PrimitiveShape.Sphere, head, new Vector3(0f, -0.03f, 0.1f), new Vector3(0.34f, 0.2f, 0.28f), ModelPalette.Hair);
        // Mirrors the paired features across x = 0; the brow's roll takes the sign as well, so
        // side -1 gives x = -0.09 and a roll of +12 degrees.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Eye", PrimitiveShape.Sphere, head, new Vector3(side * 0.09f, 0.17f, 0.19f), new Vector3(0.065f), ModelPalette.Eye);
            LevelPrimitive.Create("Brow", PrimitiveShape.Cube, head, new Vector3(side * 0.09f, 0.23f, 0.2f), new Vector3(0.1f, 0.03f, 0.03f), ModelPalette.Hair, new Vector3(0f, 0f, side * -12f));
            LevelPrimitive.Create("Ear", PrimitiveShape.Sphere, head, new Vector3(side * 0.22f, 0.12f, 0f), new Vector3(0.07f, 0.12f, 0.09f), ModelPalette.SkinShade);
        }

        // The head's pivot is itself the breakable piece, as no other piece hangs below it.
        ModelPiece.Breakable(head.SceneObject, new Vector3(0.46f, 0.5f, 0.46f), new Vector3(0f, 0.14f, 0f));
    }

    /// <summary>
    /// Builds one arm at x = side * 0.3 and returns its shoulder, not the arm. The shoulder is what
    /// the clips swing; the breakable arm sits under it at zero offset, so the hammer can hang
    /// beside the arm, swing with it and still come away as a separate piece.
    /// </summary>
    private static Transform Arm(Transform torso, string name, float side)
    {
        var shoulder = ModelPiece.Pivot(name, torso, new Vector3(side * 0.3f, 0.52f, 0f));
        var arm = ModelPiece.Pivot("Arm", shoulder, Vector3.Zero).SceneObject;
        LevelPrimitive.Create("Sleeve", PrimitiveShape.Sphere, arm.Transform, new Vector3(0f, -0.02f, 0f), new Vector3(0.2f), ModelPalette.Tunic);
        LevelPrimitive.Create("Limb", PrimitiveShape.Capsule, arm.Transform, new Vector3(0f, -0.22f, 0f), new Vector3(0.13f, 0.19f, 0.13f), ModelPalette.Skin);
        LevelPrimitive.Create("Hand", PrimitiveShape.Sphere, arm.Transform, new Vector3(0f, -0.44f, 0f), new Vector3(0.15f), ModelPalette.SkinShade);
        ModelPiece.Breakable(arm, new Vector3(0.16f, 0.5f, 0.16f), new Vector3(0f, -0.22f, 0f), mass: 0.5f);
        return shoulder;
    }

    /// <summary>
    /// Legs hang from the model, not the torso, so the torso's lean in the clips leaves them alone.
    /// That is why HipHeight is added here: the pivot lands at 0.78 and the foot's centre at 0.78 -
    /// 0.73 = 0.05 above the model's origin.
    /// </summary>
    private static void Leg(Transform model, string name, float side)
    {
        var leg = ModelPiece.Pivot(name, model, HipHeight + new Vector3(side * 0.13f, 0f, 0f));
        LevelPrimitive.Create("Thigh", PrimitiveShape.Capsule, leg, new Vector3(0f, -0.34f, 0f), new Vector3(0.17f, 0.32f, 0.17f), ModelPalette.Skin);
        LevelPrimitive.Create("Wrap", PrimitiveShape.Cylinder, leg, new Vector3(0f, -0.58f, 0f), new Vector3(0.19f, 0.08f, 0.19f), ModelPalette.Leather);
        LevelPrimitive.Create("Foot", PrimitiveShape.Sphere, leg, new Vector3(0f, -0.73f, 0.06f), new Vector3(0.19f, 0.11f, 0.3f), ModelPalette.Leather);
        ModelPiece.Breakable(leg.SceneObject, new Vector3(0.18f, 0.78f, 0.22f), new Vector3(0f, -0.39f, 0f), mass: 0.7f);
    }

    // The handle runs on from the fist along the arm, the head across it, so a swing of the
    // shoulder brings the stone face down first.
    private static SceneObject Hammer(Transform shoulder)
    {
        // The offset equals that of the hand in Arm, which puts the grip in the fist; move both
        // together.
        var hammer = ModelPiece.Pivot("Hammer", shoulder, new Vector3(0f, -0.44f, 0f)).SceneObject;
        var at = hammer.Transform;
        LevelPrimitive.Create("Handle", PrimitiveShape.Cylinder, at, new Vector3(0f, -0.2f, 0f), new Vector3(0.055f, 0.22f, 0.055f), ModelPalette.Shaft);
        LevelPrimitive.Create("Stone", PrimitiveShape.Cube, at, new Vector3(0f, -0.42f, 0.02f), new Vector3(0.17f, 0.17f, 0.34f), ModelPalette.Flint, new Vector3(4f, 0f, 0f));
        LevelPrimitive.Create("Lashing", PrimitiveShape.Cylinder, at, new Vector3(0f, -0.42f, 0.02f), new Vector3(0.19f, 0.045f, 0.19f), ModelPalette.Rope, new Vector3(0f, 0f, 90f));
        ModelPiece.Breakable(hammer, new Vector3(0.18f, 0.5f, 0.34f), new Vector3(0f, -0.3f, 0f), mass: 0.5f);
        return hammer;
    }
}
