using System.Numerics;

namespace Tessery.Extensions;

public static class Vector2Extension
{
    public static Vector2 SetX(this Vector2 aVector, float aX) => aVector with { X = aX };

    public static Vector2 SetY(this Vector2 aVector, float aY) => aVector with { Y = aY };

    /// <summary>Each component rounded to the nearest integer, halves to even.</summary>
    public static Vector2 Round(this Vector2 aVector) => new(MathF.Round(aVector.X), MathF.Round(aVector.Y));
}
