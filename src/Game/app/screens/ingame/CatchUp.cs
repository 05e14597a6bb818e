using Tessery.Utils;

namespace Vornex;

/// <summary>The exponential catch-up that counters, bars and the stick's knob use to follow a target.</summary>
public static class CatchUp
{
    /// <summary>
    /// <paramref name="aValue"/> moved the fraction <paramref name="aFactor"/> of the way to
    /// <paramref name="aTarget"/>. The fraction is capped at 1: a long frame (speed × frame time
    /// above 1) lands on the target instead of overshooting it and showing wrong numbers.
    /// </summary>
    public static float Step(float aValue, float aTarget, float aFactor) => TesMath.Lerp(aValue, aTarget, Math.Clamp(aFactor, 0f, 1f));
}
