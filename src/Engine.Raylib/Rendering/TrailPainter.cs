using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws every active <see cref="TrailRenderer"/> as a ribbon through its points and its object,
/// turned about its own line to face the camera. Unlit and without writing depth, like particles,
/// and seen from both sides, since a ribbon may twist.
/// </summary>
internal sealed class TrailPainter : IWorldPainter
{
    private readonly Vector3[] _centres = new Vector3[TrailRenderer.Capacity + 1];
    private readonly float[] _ages = new float[TrailRenderer.Capacity + 1];
    private readonly DrawCounter _draws;

    public TrailPainter(DrawCounter draws) => _draws = draws;

    public void Draw(in WorldView view)
    {
        var trails = TrailRenderer.Active;
        if (trails.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _draws.Add(0);
        for (var i = 0; i < trails.Count; i++)
        {
            DrawTrail(trails[i], view);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
    }

    private void DrawTrail(TrailRenderer trail, in WorldView view)
    {
        var count = Gather(trail);
        if (count < 2)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit((count - 1) * 6);
        _draws.AddToBatch((count - 1) * 6);
        Rlgl.Begin(DrawMode.Triangles);
        var (previousLeft, previousRight) = Edge(trail, view, count, 0);
        for (var i = 1; i < count; i++)
        {
            var (left, right) = Edge(trail, view, count, i);
            var before = RaylibColor.From(Color.Lerp(trail.StartColor, trail.EndColor, _ages[i - 1]));
            var after = RaylibColor.From(Color.Lerp(trail.StartColor, trail.EndColor, _ages[i]));
            Vertex(previousLeft, before);
            Vertex(previousRight, before);
            Vertex(right, after);
            Vertex(previousLeft, before);
            Vertex(right, after);
            Vertex(left, after);
            (previousLeft, previousRight) = (left, right);
        }

        Rlgl.End();
    }

    /// <summary>The points from the oldest to the object itself, with their age fractions; returns how many.</summary>
    private int Gather(TrailRenderer trail)
    {
        var count = 0;
        for (var i = 0; i < trail.PointCount; i++)
        {
            var point = trail.GetPoint(i);
            _centres[count] = point.Position;
            _ages[count++] = trail.AgeFraction(point.Time);
        }

        var head = trail.Transform.Position;
        if (count == 0 || Vector3.DistanceSquared(head, _centres[count - 1]) > 1e-8f)
        {
            _centres[count] = head;
            _ages[count++] = 0f;
        }

        return count;
    }

    /// <summary>The ribbon's two edges at a centre, in raylib's space, bent as the world is.</summary>
    private (Vector3 Left, Vector3 Right) Edge(TrailRenderer trail, in WorldView view, int count, int index)
    {
        var centre = _centres[index];
        var along = _centres[Math.Min(index + 1, count - 1)] - _centres[Math.Max(index - 1, 0)];
        var side = Vector3.Cross(along, centre - view.Eye);
        var length = side.Length();
        side = length > 1e-6f ? side / length : Vector3.Zero;
        var half = float.Lerp(trail.StartWidth, trail.EndWidth, _ages[index]) * 0.5f;
        return (RaylibSpace.Mirror(view.Bend.Apply(centre + (side * half))), RaylibSpace.Mirror(view.Bend.Apply(centre - (side * half))));
    }

    private static void Vertex(Vector3 position, Raylib_cs.Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
