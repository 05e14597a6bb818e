/*
 * Builds the finish line as one object on the stage at the entry's Z, with its scenery as children
 * placed relative to the line's centre. Build adds the trigger, the chequered squares, the arch,
 * the viewpoint and the table, then hands the object to FinishRig.Attach, which adds the behaviour
 * and the spear thrower. Attach finds the viewpoint and the table by name among the children, so
 * both must exist before it runs.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The finish: a chequered line and an arch over the track with the trigger volume across it,
/// the camera's last viewpoint ("Cam Point") and the crafting "Table".
/// </summary>
public static class FinishBuilder
{
    /// <summary>
    /// FinishRig.Attach looks the viewpoint up by this name and throws if no child bears it.
    /// </summary>
    public const string CamPointName = "Cam Point";
    public const string TableName = "Table";

    private const float SquareSize = 0.5f;

    public static SceneObject Build(FinishEntry entry, LevelBuildContext context)
    {
        var finish = LevelPrimitive.Empty("Finish", context.Stage, new Vector3(0f, 0f, entry.Z));
        // Three units high and centred at 1.5, the volume starts at track level and spans the full
        // width.
        LevelPrimitive.Trigger(finish, new Vector3(context.TrackHalfWidth * 2f, 3f, entry.Depth), new Vector3(0f, 1.5f, 0f));
        Line(finish.Transform, context.TrackHalfWidth);
        Arch(finish.Transform, context.TrackHalfWidth + 0.45f);
        LevelPrimitive.Empty(CamPointName, finish.Transform, entry.CamPoint.Position, entry.CamPoint.Rotation);
        Table(finish.Transform, entry.Table);
        // A level without a mammoth entry falls back to the default reload and health, which still
        // decide how many spears are made.
        FinishRig.Attach(finish, context.Mammoth, context.Level.Mammoth?.Reload ?? MammothEntry.DefaultReload, context.Level.Mammoth?.Health ?? MammothEntry.DefaultHealth);
        return finish;
    }

    private static void Line(Transform finish, float halfWidth)
    {
        // Only whole squares are laid, centred on the track: a half width of 2.3 gives floor(9.2)
        // = 9 columns starting at -2.25, leaving 0.05 bare at each edge.
        var columns = (int)MathF.Floor(halfWidth * 2f / SquareSize);
        var left = -columns * SquareSize * 0.5f;
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var color = (row + column) % 2 == 0 ? LevelPalette.Chalk : LevelPalette.Charcoal;
                // The two rows centre on z -0.25 and 0.25, so they meet on the line itself.
                var position = new Vector3(left + ((column + 0.5f) * SquareSize), 0.005f, (row - 0.5f) * SquareSize);
                LevelPrimitive.Create("Square", PrimitiveShape.Cube, finish, position, new Vector3(SquareSize, 0.01f, SquareSize), color);
            }
        }
    }

    private static void Arch(Transform finish, float postX)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            LevelPrimitive.Create("Post", PrimitiveShape.Cylinder, finish, new Vector3(side * postX, 1.9f, 0f), new Vector3(0.3f, 1.9f, 0.3f), LevelPalette.Bark);
            LevelPrimitive.Create("Torch", PrimitiveShape.Cone, finish, new Vector3(side * postX, 4.05f, 0f), new Vector3(0.45f, 0.5f, 0.45f), LevelPalette.Gold);
        }

        LevelPrimitive.Create("Banner", PrimitiveShape.Cube, finish, new Vector3(0f, 3.3f, 0f), new Vector3((postX * 2f) + 0.3f, 0.8f, 0.12f), LevelPalette.Banner);
        // The banner's near face lies at z -0.06, so -0.1 keeps the text just in front of it.
        var title = LevelPrimitive.Empty("Title", finish, new Vector3(0f, 3.3f, -0.1f)).AddComponent<WorldText>();
        title.Text = "FINISH";
        title.FontSize = 0.55f;
        title.Color = LevelPalette.Chalk;
    }

    private static void Table(Transform finish, Vector3 position)
    {
        // The pieces are children of this object, so Finish hides the whole table by switching it
        // off.
        var table = LevelPrimitive.Empty(TableName, finish, position).Transform;
        LevelPrimitive.Create("Top", PrimitiveShape.Cube, table, new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 0.14f, 0.9f), LevelPalette.Wood);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)])
        {
            LevelPrimitive.Create("Leg", PrimitiveShape.Cylinder, table, new Vector3(corner.X * 0.75f, 0.37f, corner.Y * 0.32f), new Vector3(0.12f, 0.37f, 0.12f), LevelPalette.Bark);
        }

        LevelPrimitive.Create("Flint", PrimitiveShape.Cone, table, new Vector3(-0.4f, 1.02f, 0f), new Vector3(0.22f, 0.3f, 0.22f), LevelPalette.StoneDark, new Vector3(0f, 0f, -70f));
        LevelPrimitive.Create("Shaft", PrimitiveShape.Cylinder, table, new Vector3(0.2f, 0.92f, 0f), new Vector3(0.06f, 0.6f, 0.06f), LevelPalette.WoodEnd, new Vector3(0f, 0f, 90f));
    }
}
