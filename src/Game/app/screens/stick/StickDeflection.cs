using System.Numerics;

namespace Vornex;

/// <summary>Where a drag puts the stick's knob: on the drag's ray, never farther than the radius from the centre.</summary>
/// <param name="Knob">The knob's offset from the centre, in virtual units.</param>
/// <param name="Distance">The knob's distance from the centre.</param>
/// <param name="Axis">The knob's offset as a fraction of the radius: the stick's direction, of length 0 to 1.</param>
public readonly record struct StickDeflection(Vector2 Knob, float Distance, Vector2 Axis)
{
    /// <summary>The deflection of a drag of <paramref name="aDrag"/> on a stick of <paramref name="aRadius"/>; a stick without travel (radius 0 or less) never deflects.</summary>
    public static StickDeflection Of(Vector2 aDrag, float aRadius)
    {
        if (aRadius <= 0f)
        {
            return default;
        }

        var angle = MathF.Atan2(aDrag.Y, aDrag.X);
        var distance = MathF.Min(aDrag.Length(), aRadius);
        var knob = new Vector2(distance * MathF.Cos(angle), distance * MathF.Sin(angle));
        return new StickDeflection(knob, distance, knob / aRadius);
    }

    /// <summary>How far a knob at <paramref name="aDistance"/> is pushed, 0 to 1; 0 on a stick without travel.</summary>
    public static float Force(float aDistance, float aRadius) => aRadius > 0f ? aDistance / aRadius : 0f;
}
