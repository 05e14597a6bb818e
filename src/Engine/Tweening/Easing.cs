/*
 * Computes tween curves with stateless arithmetic: Evaluate picks a formula by Ease and hands
 * curves that need branches or repeated terms to private helpers. Tweens.Step passes elapsed time
 * divided by duration and scales the from-to distance by the result; a finished tween writes its
 * end value without coming here. The piecewise in-out curves join two halves that both give 0.5 at
 * t = 0.5.
 */
namespace Engine.Tweening;

/// <summary>Evaluates the easing functions: 0 maps to 0 and 1 to 1; back and elastic overshoot in between.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves swing: with this value InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of 10t, so one full wave spans 3 units, or 0.3 of t.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Multiplies 20t rather than 10t, so one full wave spans 4.5 units, or 0.225 of t.
    /// </summary>
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>The eased progress for a linear progress <paramref name="t"/> in [0, 1].</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        Ease.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(t, 2),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => Out(t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Out(t, 5),
        Ease.InOutQuint => InOutPower(t, 5),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
        Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
        Ease.InOutCirc => InOutCirc(t),
        Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
        Ease.OutBack => OutBack(t),
        Ease.InOutBack => InOutBack(t),
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) * 0.5f : (1f + OutBounce((2f * t) - 1f)) * 0.5f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    /// <summary>
    /// Flips the power curve in both directions: t = 0.5 with power 2 gives 1 - 0.25 = 0.75.
    /// </summary>
    private static float Out(float t, int power) => 1f - Power(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) brings the first half to 0.5 at the join: for power 3, 4 * 0.125.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? Power(2f, power - 1) * Power(t, power) : 1f - (Power((-2f * t) + 2f, power) * 0.5f);

    private static float Power(float value, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++)
        {
            result *= value;
        }

        return result;
    }

    private static float InOutExpo(float t)
    {
        // Pins the ends, since the exponential alone would give 2^-10 / 2, about 0.0005, at t = 0.
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }

        return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) * 0.5f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) * 0.5f;
    }

    private static float InOutCirc(float t) => t < 0.5f
        ? (1f - MathF.Sqrt(1f - (4f * t * t))) * 0.5f
        : (MathF.Sqrt(1f - (((-2f * t) + 2f) * ((-2f * t) + 2f))) + 1f) * 0.5f;

    private static float OutBack(float t)
    {
        // Runs from -1 to 0, so both terms vanish at the end; t = 0.5 gives about 1.088.
        var u = t - 1f;
        return 1f + ((BackOvershoot + 1f) * u * u * u) + (BackOvershoot * u * u);
    }

    private static float InOutBack(float t)
    {
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * (((BackInOutOvershoot + 1f) * u) - BackInOutOvershoot) * 0.5f;
        }

        var v = (2f * t) - 2f;
        return ((v * v * (((BackInOutOvershoot + 1f) * v) + BackInOutOvershoot)) + 2f) * 0.5f;
    }

    private static float InElastic(float t) => t <= 0f || t >= 1f
        ? Math.Clamp(t, 0f, 1f)
        : -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((10f * t) - 10.75f) * ElasticPeriod);

    /// <summary>
    /// The 0.75 offset starts the sine at -1, which cancels the added 1 near t = 0.
    /// </summary>
    private static float OutElastic(float t) => t <= 0f || t >= 1f
        ? Math.Clamp(t, 0f, 1f)
        : (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * ElasticPeriod)) + 1f;

    private static float InOutElastic(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return Math.Clamp(t, 0f, 1f);
        }

        // The phase makes the sine -1 at t = 0.5, so both halves give 0.5 there.
        var wave = MathF.Sin(((20f * t) - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) * 0.5f : (MathF.Pow(2f, (-20f * t) + 10f) * wave * 0.5f) + 1f;
    }

    /// <summary>
    /// Chains four arcs of one parabola: t is re-centred on each later arc's lowest point, whose
    /// height is the added constant. Neighbouring arcs meet at 1, as in 7.5625 * (1 / 2.75)^2 = 1
    /// at the first bounce.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }

        if (t < 2f / d1)
        {
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }

        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }

        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
