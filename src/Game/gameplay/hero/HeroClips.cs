using System.Numerics;
using Engine;

/// <summary>
/// The hero's clips: "Idle", a slow breath with hanging arms; "Run", a loping stride with arms
/// pumping; "Build", one hammer blow per <see cref="BuildLength"/> that strikes halfway through.
/// </summary>
public static class HeroClips
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Build = "Build";

    /// <summary>Seconds of one hammer blow; a building site's iteration of the same length lands the blow with its effect.</summary>
    public const float BuildLength = 0.6f;

    private const float Stride = 0.5f;

    public static Animator AddTo(Animator animator) => animator
        .AddState(Idle, IdleClip())
        .AddState(Run, RunClip())
        .AddState(Build, BuildClip());

    private static AnimationClip IdleClip() => new AnimationClip(2.4f, isLooping: true)
        .AnimatePosition(HeroModel.ModelPath, t => new Vector3(0f, 0.012f * Turn.Wave(t, 2.4f), 0f))
        .AnimateRotation(HeroModel.TorsoPath, t => Turn.Pitch(2f * Turn.Wave(t, 2.4f)))
        .AnimateRotation(HeroModel.HeadPath, t => Turn.Yaw(8f * Turn.Wave(t, 4.8f)))
        .AnimateRotation(HeroModel.LeftShoulderPath, t => Turn.Roll(-8f - (2f * Turn.Wave(t, 2.4f))))
        .AnimateRotation(HeroModel.RightShoulderPath, t => Turn.Roll(8f + (2f * Turn.Wave(t, 2.4f))))
        .AnimateRotation(HeroModel.LeftLegPath, _ => Quaternion.Identity)
        .AnimateRotation(HeroModel.RightLegPath, _ => Quaternion.Identity);

    private static AnimationClip RunClip() => new AnimationClip(Stride, isLooping: true)
        .AnimatePosition(HeroModel.ModelPath, t => new Vector3(0f, 0.07f * MathF.Abs(Turn.Wave(t, Stride)), 0f))
        .AnimateRotation(HeroModel.TorsoPath, t => Turn.Pitch(12f) * Turn.Yaw(6f * Turn.Wave(t, Stride)))
        .AnimateRotation(HeroModel.HeadPath, _ => Turn.Pitch(-8f))
        .AnimateRotation(HeroModel.LeftShoulderPath, t => Turn.Pitch(-45f * Turn.Wave(t, Stride)) * Turn.Roll(-10f))
        .AnimateRotation(HeroModel.RightShoulderPath, t => Turn.Pitch(45f * Turn.Wave(t, Stride)) * Turn.Roll(10f))
        .AnimateRotation(HeroModel.LeftLegPath, t => Turn.Pitch(38f * Turn.Wave(t, Stride)))
        .AnimateRotation(HeroModel.RightLegPath, t => Turn.Pitch(-38f * Turn.Wave(t, Stride)));

    // Raised behind the head, down on the building at half time, raised again.
    private static AnimationClip BuildClip() => new AnimationClip(BuildLength, isLooping: true)
        .AnimatePosition(HeroModel.ModelPath, t => new Vector3(0f, -0.05f * Blow(t), 0f))
        .AnimateRotation(HeroModel.TorsoPath, t => Turn.Pitch(6f + (18f * Blow(t))))
        .AnimateRotation(HeroModel.HeadPath, t => Turn.Pitch(10f * Blow(t)))
        .AnimateRotation(HeroModel.LeftShoulderPath, t => Turn.Pitch(-30f - (20f * Blow(t))) * Turn.Roll(-15f))
        .AnimateRotation(HeroModel.RightShoulderPath, t => Turn.Pitch(-165f + (120f * Blow(t))))
        .AnimateRotation(HeroModel.LeftLegPath, _ => Turn.Pitch(-14f) * Turn.Roll(-6f))
        .AnimateRotation(HeroModel.RightLegPath, _ => Turn.Pitch(10f) * Turn.Roll(6f));

    // 0 with the hammer raised, 1 at the strike: a slow wind-up, a fast fall.
    private static float Blow(float t)
    {
        var fraction = t / BuildLength;
        return fraction < 0.5f ? Turn.Smooth(fraction * 2f) * Turn.Smooth(fraction * 2f) : Turn.Smooth((1f - fraction) * 2f);
    }
}
