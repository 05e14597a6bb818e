using System.Numerics;

/// <summary>A rectangle of the ground seen from above: <see cref="Left"/> to <see cref="Right"/> across the track, <see cref="Near"/> to <see cref="Far"/> along it.</summary>
public readonly record struct TrackArea(float Left, float Right, float Near, float Far)
{
    /// <summary>The area of <paramref name="halfWidth"/> to either side of <paramref name="x"/>, from <paramref name="near"/> to <paramref name="far"/>.</summary>
    public static TrackArea Around(float x, float halfWidth, float near, float far) => new(x - halfWidth, x + halfWidth, near, far);

    public Vector2 Centre => new((Left + Right) * 0.5f, (Near + Far) * 0.5f);

    /// <summary>Whether <paramref name="point"/> (x across, y along) lies in the area.</summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Near && point.Y <= Far;
}
