using System.Numerics;
using Engine;

/// <summary>
/// What the editor draws over the level to help judge it: the planner's way as a line of dots,
/// what the cart holds on that way at each entry that asks for items against what it asks (green
/// when enough; when short, red where it bars the track and amber where the way may pass it by),
/// and each camera view with the room a blend needs after it.
/// </summary>
public static class EditorGuides
{
    public const string Name = "Guides";

    private const float Above = 2.8f;

    private static readonly Color _way = new(0.35f, 0.6f, 1f);
    private static readonly Color _camera = new(0.3f, 0.95f, 0.95f);
    /// <summary>A budget label's colours: the cart holds enough; it is short where every hero must pay; it is short where the way may pass by.</summary>
    public static readonly Color Enough = new(0.55f, 1f, 0.45f);
    public static readonly Color Short = new(1f, 0.4f, 0.35f);
    public static readonly Color PassedBy = new(1f, 0.8f, 0.3f);

    public static void Build(LevelData level, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(level);
        var guides = new SceneObject(Name, parent);
        if (RoutePlanner.Plan(level) is { } route)
        {
            for (var z = 0f; z <= level.Finish.Z; z += 1f)
            {
                LevelPrimitive.Create("Way", PrimitiveShape.Cube, guides.Transform, new Vector3(route.X(z), Above, z), new Vector3(0.18f, 0.02f, 0.45f), _way);
            }
        }

        foreach (var (entry, holds, use) in RouteBudget.Along(level) ?? [])
        {
            Label(guides.Transform, new Vector3(-(level.Player.HalfWidth + 2.6f), Above, entry.Z), $"{holds}/{use.Needs}", BudgetColor(holds, use));
        }

        var room = level.Player.Speed * level.Camera.BlendTime;
        foreach (var z in CameraViews(level))
        {
            LevelPrimitive.Create("Camera View", PrimitiveShape.Cube, guides.Transform, new Vector3(0f, Above, z), new Vector3((level.Player.HalfWidth + 0.7f) * 2f, 0.02f, 0.12f), _camera);
            LevelPrimitive.Create("Camera Room", PrimitiveShape.Cube, guides.Transform, new Vector3(level.Player.HalfWidth + 1.1f, Above, z + (room * 0.5f)), new Vector3(0.2f, 0.02f, room), _camera);
        }
    }

    /// <summary>Where the camera blends to another view: the start, each entry's views and the finish.</summary>
    public static IEnumerable<float> CameraViews(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return [0f, .. level.Entries.SelectMany(static entry => EntryKinds.Of(entry).CameraEvents(entry)).Select(static view => view.Z), level.Finish.Z];
    }

    /// <summary>Green when the cart holds enough; short, red where every hero must pay and amber where the way may pass by.</summary>
    private static Color BudgetColor(int holds, ItemUse use) =>
        holds >= use.Needs ? Enough : use.Asks == ItemDemand.Required ? Short : PassedBy;

    private static void Label(Transform parent, Vector3 at, string text, Color color)
    {
        var label = new SceneObject("Budget", parent);
        label.Transform.Position = at;
        var words = label.AddComponent<WorldText>();
        words.Text = text;
        words.FontSize = 1.4f;
        words.Color = color;
        words.Effect = Engine.Rendering2D.TextEffect.Outline;
        words.EffectColor = RunnerScreenColors.Ink;
    }
}
