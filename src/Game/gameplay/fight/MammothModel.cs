/*
 * Builds the mammoth as a tree of empty pivots with primitives hung under them. `MammothRig` calls
 * `Build` on the mammoth's object, and the clips then turn or shift the pivots, which carry their
 * primitives along. The path constants are the contract between the two: each must spell out the
 * pivot names used while building. Body, head and legs are siblings under the model pivot, so
 * moving one leaves the others in place, while the trunk is a chain inside the head.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The mammoth from primitives, about 4 units tall and facing +z: a shaggy body with a hump, a
/// domed head with ears, curved tusks and a trunk of three segments, on four pillar legs, all
/// on pivots that <see cref="MammothClips"/> move.
/// </summary>
public static class MammothModel
{
    /// <summary>
    /// Paths run from the mammoth's own object, which holds the animator. Renaming a pivot means
    /// changing its path here too; the health bar also looks up the body by `BodyPath`.
    /// </summary>
    public const string ModelPath = "Model";
    public const string BodyPath = "Model/Body";
    public const string HeadPath = "Model/Head";
    public const string TrunkPath = "Model/Head/Trunk";
    public const string Trunk2Path = TrunkPath + "/Trunk 2";
    public const string Trunk3Path = Trunk2Path + "/Trunk 3";

    /// <summary>The legs' paths: front left, front right, hind left, hind right.</summary>
    public static readonly string[] LegPaths = ["Model/Leg FL", "Model/Leg FR", "Model/Leg HL", "Model/Leg HR"];

    /// <summary>
    /// Shared with the clips, which add their bob to it; a height written separately there would
    /// make the body jump when a clip starts.
    /// </summary>
    public static readonly Vector3 BodyRest = new(0f, 2.3f, 0f);
    /// <summary>
    /// The point the head nods about; the clips turn this pivot but don't move it.
    /// </summary>
    public static readonly Vector3 HeadRest = new(0f, 3f, 1.55f);

    public static void Build(Transform mammoth)
    {
        var model = ModelPiece.Pivot("Model", mammoth, Vector3.Zero);
        Body(ModelPiece.Pivot("Body", model, BodyRest));
        Head(ModelPiece.Pivot("Head", model, HeadRest));
        for (var i = 0; i < LegPaths.Length; i++)
        {
            // Index order gives the corner: even is left, below 2 is front. For i = 2 the hip
            // lands at (-0.78, 1.55, -1.05), hind left. The clips choose their leg swings by the
            // same order.
            var side = i % 2 == 0 ? -1f : 1f;
            var end = i < 2 ? 1f : -1f;
            // The prefix is cut off because the leg is created directly under the model pivot:
            // "Model/Leg FL" becomes "Leg FL".
            Leg(model, LegPaths[i]["Model/".Length..], new Vector3(side * 0.78f, 1.55f, end * 1.05f));
        }
    }

    private static void Body(Transform body)
    {
        LevelPrimitive.Create("Barrel", PrimitiveShape.Sphere, body, Vector3.Zero, new Vector3(2.7f, 2.4f, 3.7f), ModelPalette.Fur);
        LevelPrimitive.Create("Hump", PrimitiveShape.Sphere, body, new Vector3(0f, 0.85f, 0.5f), new Vector3(2.1f, 1.6f, 2.1f), ModelPalette.FurDark);
        // Slightly wider than the barrel, 2.85 against 2.7, and set lower, so it shows as a dark
        // fringe around the belly.
        LevelPrimitive.Create("Shag", PrimitiveShape.Sphere, body, new Vector3(0f, -0.55f, 0.1f), new Vector3(2.85f, 1.5f, 3.5f), ModelPalette.FurDark);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Flank", PrimitiveShape.Sphere, body, new Vector3(side * 0.75f, 0.25f, -0.6f), new Vector3(0.9f, 1.2f, 1.5f), ModelPalette.FurLight);
        }

        LevelPrimitive.Create("Tail", PrimitiveShape.Cylinder, body, new Vector3(0f, 0.1f, -1.95f), new Vector3(0.14f, 0.42f, 0.14f), ModelPalette.FurDark, new Vector3(-30f, 0f, 0f));
        // Placed by hand at the lower end of the tilted tail, not parented to it, so a change to
        // the tail's tilt or length needs this position changed as well.
        LevelPrimitive.Create("Tail Tuft", PrimitiveShape.Sphere, body, new Vector3(0f, -0.28f, -2.15f), new Vector3(0.28f, 0.36f, 0.28f), ModelPalette.FurDark);
    }

    private static void Head(Transform head)
    {
        LevelPrimitive.Create("Skull", PrimitiveShape.Sphere, head, new Vector3(0f, 0f, 0.2f), new Vector3(1.6f, 1.7f, 1.5f), ModelPalette.Fur);
        LevelPrimitive.Create("Dome", PrimitiveShape.Sphere, head, new Vector3(0f, 0.75f, 0.05f), new Vector3(1.15f, 1f, 1.1f), ModelPalette.FurDark);
        // Multiplying the x offsets and the tilts by `side` mirrors each piece; a tilt left
        // unsigned would lean both the same way.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Ear", PrimitiveShape.Sphere, head, new Vector3(side * 0.82f, 0.1f, -0.05f), new Vector3(0.28f, 1f, 0.8f), ModelPalette.FurDark, new Vector3(0f, side * 15f, 0f));
            LevelPrimitive.Create("Eye White", PrimitiveShape.Sphere, head, new Vector3(side * 0.48f, 0.25f, 0.82f), new Vector3(0.22f), ModelPalette.Ivory);
            // Smaller than the white and 0.08 further forward; at the same centre it would be
            // hidden inside it.
            LevelPrimitive.Create("Eye", PrimitiveShape.Sphere, head, new Vector3(side * 0.5f, 0.25f, 0.9f), new Vector3(0.12f), ModelPalette.Eye);
            LevelPrimitive.Create("Brow", PrimitiveShape.Cube, head, new Vector3(side * 0.45f, 0.45f, 0.86f), new Vector3(0.34f, 0.08f, 0.1f), ModelPalette.FurDark, new Vector3(0f, 0f, side * 18f));
            Tusk(head, side);
        }

        // Each trunk pivot sits at the lower end of the segment above, whose centre is half that
        // distance down (-0.35 of -0.7), so a turn bends the trunk at the joint. The turns add up:
        // at these angles the last segment is pitched -15 + 10 + 25 = 20 degrees from the head.
        var trunk = ModelPiece.Pivot("Trunk", head, new Vector3(0f, -0.35f, 0.9f), new Vector3(-15f, 0f, 0f));
        LevelPrimitive.Create("Segment", PrimitiveShape.Cylinder, trunk, new Vector3(0f, -0.35f, 0f), new Vector3(0.46f, 0.38f, 0.46f), ModelPalette.Fur);
        var trunk2 = ModelPiece.Pivot("Trunk 2", trunk, new Vector3(0f, -0.7f, 0f), new Vector3(10f, 0f, 0f));
        LevelPrimitive.Create("Segment", PrimitiveShape.Cylinder, trunk2, new Vector3(0f, -0.3f, 0f), new Vector3(0.36f, 0.32f, 0.36f), ModelPalette.Fur);
        var trunk3 = ModelPiece.Pivot("Trunk 3", trunk2, new Vector3(0f, -0.6f, 0f), new Vector3(25f, 0f, 0f));
        LevelPrimitive.Create("Segment", PrimitiveShape.Cylinder, trunk3, new Vector3(0f, -0.2f, 0f), new Vector3(0.28f, 0.22f, 0.28f), ModelPalette.FurLight);
        LevelPrimitive.Create("Tip", PrimitiveShape.Sphere, trunk3, new Vector3(0f, -0.42f, 0f), new Vector3(0.32f, 0.16f, 0.32f), ModelPalette.FurDark);
    }

    // A tusk sweeps forward and down from the cheek, then up at its point.
    private static void Tusk(Transform head, float side)
    {
        LevelPrimitive.Create("Tusk", PrimitiveShape.Cylinder, head, new Vector3(side * 0.42f, -0.55f, 1.05f), new Vector3(0.22f, 0.4f, 0.22f), ModelPalette.Ivory, new Vector3(125f, 0f, side * -10f));
        // Further out and forward than the shaft, and pitched 55 degrees instead of 125, which
        // makes the upward bend. Both pieces hang from the head, so they follow its nod, but
        // moving one doesn't move the other.
        LevelPrimitive.Create("Tusk Tip", PrimitiveShape.Cone, head, new Vector3(side * 0.52f, -0.62f, 1.68f), new Vector3(0.2f, 0.7f, 0.2f), ModelPalette.Ivory, new Vector3(55f, 0f, side * -15f));
    }

    /// <summary>
    /// The pivot is at the hip and the pieces hang below it, so a turn swings the leg from the top.
    /// The foot's centre lies 1.55 - 1.47 = 0.08 above the model's origin; a new hip height needs
    /// new offsets here to keep the foot on the ground.
    /// </summary>
    private static void Leg(Transform model, string name, Vector3 hip)
    {
        var leg = ModelPiece.Pivot(name, model, hip);
        LevelPrimitive.Create("Pillar", PrimitiveShape.Cylinder, leg, new Vector3(0f, -0.75f, 0f), new Vector3(0.78f, 0.78f, 0.78f), ModelPalette.FurDark);
        LevelPrimitive.Create("Foot", PrimitiveShape.Cylinder, leg, new Vector3(0f, -1.47f, 0.04f), new Vector3(0.86f, 0.08f, 0.86f), ModelPalette.Ivory);
    }
}
