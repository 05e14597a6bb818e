using System.Numerics;
using Engine;

/// <summary>
/// A spear along +z, about 2.3 units long: a wooden shaft, a flint head bound with cord and
/// red fletching, with its <see cref="Spear"/>, a trigger on a kinematic body about the head, the
/// hit effect at the point and a trail from the tail.
/// </summary>
public static class SpearModel
{
    private static readonly Color _trailStart = new(1f, 0.97f, 0.85f, 0.85f);

    /// <summary>A dormant spear, the template of the thrower's next ones.</summary>
    public static SceneObject Template()
    {
        var spear = SceneObject.CreateDormant("Spear");
        var at = spear.Transform;
        LevelPrimitive.Create("Shaft", PrimitiveShape.Cylinder, at, Vector3.Zero, new Vector3(0.1f, 1.1f, 0.1f), ModelPalette.Shaft, new Vector3(90f, 0f, 0f));
        LevelPrimitive.Create("Head", PrimitiveShape.Cone, at, new Vector3(0f, 0f, 1.28f), new Vector3(0.24f, 0.45f, 0.24f), ModelPalette.Flint, new Vector3(90f, 0f, 0f));
        LevelPrimitive.Create("Binding", PrimitiveShape.Cylinder, at, new Vector3(0f, 0f, 1.06f), new Vector3(0.14f, 0.08f, 0.14f), ModelPalette.Rope, new Vector3(90f, 0f, 0f));
        foreach (var turn in (ReadOnlySpan<float>)[0f, 90f])
        {
            LevelPrimitive.Create("Fletching", PrimitiveShape.Cube, at, new Vector3(0f, 0f, -0.95f), new Vector3(0.3f, 0.02f, 0.3f), ModelPalette.Feather, new Vector3(0f, 0f, turn));
        }

        var trail = ModelPiece.Pivot("Trail", at, new Vector3(0f, 0f, -1.05f)).SceneObject.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.35f;
        trail.StartWidth = 0.16f;
        trail.EndWidth = 0f;
        trail.StartColor = _trailStart;
        trail.EndColor = _trailStart.WithAlpha(0f);

        var hit = RunnerEffects.SpearHit(at, new Vector3(0f, 0f, 1.3f));
        var volume = spear.AddComponent<BoxCollider>();
        volume.Size = new Vector3(0.4f, 0.4f, 0.8f);
        volume.Center = new Vector3(0f, 0f, 1.1f);
        volume.IsTrigger = true;
        spear.AddComponent<RigidBody>().IsKinematic = true;
        spear.AddComponent<Spear>().Wire(hit, trail);
        return spear;
    }
}
