/*
 * Assembles the mammoth from primitive shapes in two layers: a root under the stage, which carries
 * the tag, the kinematic body and the trigger, and a child "Model", which holds the visible parts.
 * Part positions are local to the model, with the head towards +Z, and the root's half turn points
 * that side back at the finish. LevelBuilder runs this for a level with a mammoth and stores the
 * returned root in the context before it builds the finish, which refers to it.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The mammoth beyond the finish, facing it: a shaggy body with hump, head, ears, trunk and
/// tusks on four legs, tagged "Mamont", with a trigger volume and a kinematic body so that the
/// finish feels it arrive.
/// </summary>
public static class MammothBuilder
{
    public const string Tag = "Mamont";

    public static SceneObject Build(MammothEntry entry, LevelBuildContext context)
    {
        // With the finish at z 100 and a distance of 20 the root stands at z 120; after the half
        // turn the head, at local z 1.6, lies at world z 118.4, nearer the finish than the body.
        var mammoth = LevelPrimitive.Empty("Mammoth", context.Stage, new Vector3(0f, 0f, context.Level.Finish.Z + entry.Distance), new Vector3(0f, 180f, 0f));
        mammoth.Tag = Tag;
        mammoth.AddComponent<RigidBody>().IsKinematic = true;
        // The centre is half the height of 3.6, so the volume stands on the ground, and it reaches
        // HalfLength before and behind the root.
        LevelPrimitive.Trigger(mammoth, new Vector3(3f, 3.6f, MammothEntry.HalfLength * 2f), new Vector3(0f, 1.8f, 0f));

        var model = LevelPrimitive.Empty("Model", mammoth.Transform, Vector3.Zero).Transform;
        LevelPrimitive.Create("Body", PrimitiveShape.Sphere, model, new Vector3(0f, 2.3f, -0.2f), new Vector3(2.7f, 2.4f, 3.6f), LevelPalette.Fur);
        LevelPrimitive.Create("Hump", PrimitiveShape.Sphere, model, new Vector3(0f, 3.25f, 0.2f), new Vector3(2f, 1.5f, 2f), LevelPalette.FurDark);
        LevelPrimitive.Create("Head", PrimitiveShape.Sphere, model, new Vector3(0f, 2.9f, 1.6f), new Vector3(1.6f, 1.7f, 1.5f), LevelPalette.Fur);
        LevelPrimitive.Create("Trunk", PrimitiveShape.Cylinder, model, new Vector3(0f, 2.05f, 2.25f), new Vector3(0.42f, 0.5f, 0.42f), LevelPalette.FurDark, new Vector3(20f, 0f, 0f));
        LevelPrimitive.Create("Trunk Tip", PrimitiveShape.Cylinder, model, new Vector3(0f, 1.3f, 2.45f), new Vector3(0.32f, 0.35f, 0.32f), LevelPalette.FurDark, new Vector3(-10f, 0f, 0f));
        // Mirrors each paired part across the middle by the sign of x; the tusk's roll must change
        // sign too, or both tusks would lean the same way.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Ear", PrimitiveShape.Sphere, model, new Vector3(side * 0.82f, 3.05f, 1.35f), new Vector3(0.28f, 1f, 0.8f), LevelPalette.FurDark);
            LevelPrimitive.Create("Eye", PrimitiveShape.Sphere, model, new Vector3(side * 0.48f, 3.15f, 2.25f), new Vector3(0.14f), LevelPalette.Charcoal);
            LevelPrimitive.Create("Tusk", PrimitiveShape.Cone, model, new Vector3(side * 0.5f, 2.05f, 2.45f), new Vector3(0.22f, 1.3f, 0.22f), LevelPalette.Ivory, new Vector3(65f, 0f, side * -12f));
            // Nested in the sides, this gives four legs, at local z -1.15 and 0.95.
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            {
                LevelPrimitive.Create("Leg", PrimitiveShape.Cylinder, model, new Vector3(side * 0.75f, 0.75f, (end * 1.05f) - 0.1f), new Vector3(0.72f, 0.75f, 0.72f), LevelPalette.FurDark);
            }
        }

        LevelPrimitive.Create("Tail", PrimitiveShape.Cylinder, model, new Vector3(0f, 2.2f, -2.05f), new Vector3(0.12f, 0.4f, 0.12f), LevelPalette.FurDark, new Vector3(-25f, 0f, 0f));
        return mammoth;
    }
}
