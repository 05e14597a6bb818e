using System.Numerics;
using Engine;

/// <summary>
/// Makes the items of a pick-up group collectable, each with its pop of sparkles, and sets its
/// looks turning slowly and bobbing over its shadow so that it catches the eye.
/// </summary>
public static class PickupRig
{
    private const string ShadowName = "Shadow";
    private static readonly Vector3 _effectHeight = new(0f, 0.5f, 0f);

    public static void Attach<T>(IReadOnlyList<SceneObject> items, Color color)
        where T : PickUp, new()
    {
        foreach (var item in items)
        {
            Float(item.Transform);
            item.AddComponent<T>().SetEffect(RunnerEffects.Pickup(item.Transform, _effectHeight, color));
        }
    }

    // Everything but the shadow moves onto a turning, bobbing pivot.
    private static void Float(Transform item)
    {
        var pivot = ModelPiece.Pivot("Float", item, Vector3.Zero);
        for (var i = item.ChildCount - 1; i >= 0; i--)
        {
            var child = item.GetChild(i);
            if (child != pivot && child.Name != ShadowName)
            {
                child.SetParent(pivot, worldPositionStays: false);
            }
        }

        var mover = pivot.SceneObject.AddComponent<UpDownMover>();
        mover.verticalAxis = true;
        mover.rotationSpeed = 1.5f;
        mover.moveSpeed = 3f;
        mover.height = 0.12f;
    }
}
