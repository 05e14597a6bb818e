using System.Numerics;
using Engine;

/// <summary>Lays out the items of a pick-up group, each a trigger volume over a small shadow, with the look its kind gives.</summary>
public static class PickupBuilder
{
    private static readonly Vector3 _triggerSize = new(1f, 1.5f, PickupEntry.TriggerDepth);

    /// <summary>One object per item, named <paramref name="name"/>, with <paramref name="model"/> drawing the item under it.</summary>
    public static IReadOnlyList<SceneObject> Build(PickupEntry entry, LevelBuildContext context, string name, Action<Transform> model)
    {
        var group = LevelPrimitive.Empty($"{name} Group", context.Stage, Vector3.Zero).Transform;
        var shadow = (context.Level.Environment.Track * 0.8f).WithAlpha(1f);
        var items = new List<SceneObject>(entry.Count);
        for (var i = 0; i < entry.Count; i++)
        {
            var place = entry.ItemPosition(i);
            var item = LevelPrimitive.Empty(name, group, new Vector3(place.X, 0f, place.Y));
            LevelPrimitive.Trigger(item, _triggerSize, new Vector3(0f, _triggerSize.Y * 0.5f, 0f));
            LevelPrimitive.Create("Shadow", PrimitiveShape.Cylinder, item.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(0.7f, 0.005f, 0.7f), shadow);
            model(item.Transform);
            // Taken on the way to a start part-way along: gone from the track.
            item.SetActive(context.Start?.HasTaken(entry, i) != true);
            items.Add(item);
        }

        return items;
    }
}
