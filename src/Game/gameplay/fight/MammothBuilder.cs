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
        var mammoth = LevelPrimitive.Empty("Mammoth", context.Stage, new Vector3(0f, 0f, context.Level.Finish.Z + entry.Distance), new Vector3(0f, 180f, 0f));
        mammoth.Tag = Tag;
        mammoth.AddComponent<RigidBody>().IsKinematic = true;
        LevelPrimitive.Trigger(mammoth, new Vector3(3f, 3.6f, MammothEntry.HalfLength * 2f), new Vector3(0f, 1.8f, 0f));

        MammothRig.Attach(mammoth, entry);
        return mammoth;
    }
}
