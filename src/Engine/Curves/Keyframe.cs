namespace Engine.Curves;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slope the curve
/// arrives with (<paramref name="InTangent"/>) and leaves with (<paramref name="OutTangent"/>).
/// An infinite tangent holds the previous value up to the next key (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
