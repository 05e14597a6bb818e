using System.Numerics;
using Engine;

/// <summary>Makes the items of a pick-up group collectable, each with its pop of sparkles.</summary>
public static class PickupRig
{
    private static readonly Vector3 _effectHeight = new(0f, 0.5f, 0f);

    public static void Attach<T>(IReadOnlyList<SceneObject> items, Color color)
        where T : PickUp, new()
    {
        foreach (var item in items)
        {
            item.AddComponent<T>().SetEffect(RunnerEffects.Pickup(item.Transform, _effectHeight, color));
        }
    }
}
