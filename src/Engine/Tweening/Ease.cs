namespace Engine.Tweening;

/// <summary>
/// The standard easing functions: how a tween's progress t (0 to 1 over its duration) maps to its value's
/// progress. "In" eases start slowly, "Out" eases end slowly, "InOut" eases do both, the second half
/// mirroring the first.
/// </summary>
public enum Ease
{
    /// <summary>Constant speed: t.</summary>
    Linear,

    /// <summary>Speeds up along a quarter of a sine wave: 1 − cos(t·π/2).</summary>
    InSine,

    /// <summary>Slows down along a quarter of a sine wave: sin(t·π/2).</summary>
    OutSine,

    /// <summary>Slow at both ends along half a cosine wave: (1 − cos(t·π)) / 2.</summary>
    InOutSine,

    /// <summary>Speeds up as t².</summary>
    InQuad,

    /// <summary>Slows down as 1 − (1 − t)².</summary>
    OutQuad,

    /// <summary><see cref="InQuad"/> to the middle, <see cref="OutQuad"/> after it.</summary>
    InOutQuad,

    /// <summary>Speeds up as t³, more sharply than <see cref="InQuad"/>.</summary>
    InCubic,

    /// <summary>Slows down as 1 − (1 − t)³: a quick start that settles softly.</summary>
    OutCubic,

    /// <summary><see cref="InCubic"/> to the middle, <see cref="OutCubic"/> after it.</summary>
    InOutCubic,

    /// <summary>Speeds up as t⁴.</summary>
    InQuart,

    /// <summary>Slows down as 1 − (1 − t)⁴.</summary>
    OutQuart,

    /// <summary><see cref="InQuart"/> to the middle, <see cref="OutQuart"/> after it.</summary>
    InOutQuart,

    /// <summary>Speeds up as t⁵.</summary>
    InQuint,

    /// <summary>Slows down as 1 − (1 − t)⁵.</summary>
    OutQuint,

    /// <summary><see cref="InQuint"/> to the middle, <see cref="OutQuint"/> after it.</summary>
    InOutQuint,

    /// <summary>Barely moves, then rushes to the end: 2^(10t − 10), exactly 0 at the start.</summary>
    InExpo,

    /// <summary>Rushes off, then creeps to the end: 1 − 2^(−10t), exactly 1 at the end.</summary>
    OutExpo,

    /// <summary><see cref="InExpo"/> to the middle, <see cref="OutExpo"/> after it.</summary>
    InOutExpo,

    /// <summary>Speeds up along a quarter circle: 1 − √(1 − t²).</summary>
    InCirc,

    /// <summary>Slows down along a quarter circle: √(1 − (t − 1)²).</summary>
    OutCirc,

    /// <summary><see cref="InCirc"/> to the middle, <see cref="OutCirc"/> after it.</summary>
    InOutCirc,

    /// <summary>Pulls back about 10% below the start before it goes.</summary>
    InBack,

    /// <summary>Overshoots the end by about 10% and settles back onto it.</summary>
    OutBack,

    /// <summary>Pulls back below the start, then overshoots the end and settles.</summary>
    InOutBack,

    /// <summary>Wobbles about the start with growing swings, then snaps to the end.</summary>
    InElastic,

    /// <summary>Snaps past the end and wobbles to rest on it, like a plucked spring.</summary>
    OutElastic,

    /// <summary><see cref="InElastic"/> to the middle, <see cref="OutElastic"/> after it.</summary>
    InOutElastic,

    /// <summary>Small hops off the start that grow until it leaves for the end.</summary>
    InBounce,

    /// <summary>Falls to the end and bounces on it, each bounce lower, like a dropped ball.</summary>
    OutBounce,

    /// <summary><see cref="InBounce"/> to the middle, <see cref="OutBounce"/> after it.</summary>
    InOutBounce,
}
