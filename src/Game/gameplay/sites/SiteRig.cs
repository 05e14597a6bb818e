using System.Numerics;
using Engine;

/// <summary>
/// Makes a building site work: a <see cref="BuildCollider"/> on its object, given the gate, the
/// building, the hero's points, the cart's point and the cost label its builder made, and a
/// golden burst over the plot.
/// </summary>
public static class SiteRig
{
    private static readonly Vector3 _burstHeight = new(0f, 1.5f, 0f);

    public static BuildCollider Attach(SceneObject site, SiteEntry entry)
    {
        var at = site.Transform;
        var gate = Child(at, SiteBuilder.GateName);
        var heroPoints = new Transform[entry.HeroPoints.Count];
        for (var i = 0; i < heroPoints.Length; i++)
        {
            heroPoints[i] = Child(at, $"{SiteBuilder.HeroPointName} {i + 1}");
        }

        var parts = new SiteParts(
            gate.SceneObject,
            Child(at, SiteBuilder.BuildingName),
            RunnerEffects.BuildStep(at, _burstHeight),
            heroPoints,
            Child(at, SiteBuilder.WheelsPointName),
            Child(gate, SiteBuilder.CostName).SceneObject.GetComponent<WorldText>()!);
        var collider = site.AddComponent<BuildCollider>();
        collider.Wire(parts, entry.Cost, entry.Iterations, entry.TimePerIteration);
        return collider;
    }

    private static Transform Child(Transform parent, string name) =>
        parent.Find(name) ?? throw new InvalidOperationException($"The site has no \"{name}\".");
}
