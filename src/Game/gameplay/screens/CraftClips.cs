using System.Numerics;
using Engine;

/// <summary>
/// The crafting panel's clips: the Craft button rests ("Idle"), pulses when it can craft
/// ("Active") and shrinks away once pressed ("End"); the spear's icon spins up and away ("End").
/// </summary>
public static class CraftClips
{
    /// <summary>Seconds of the "End" clips, after which the panel goes.</summary>
    public const float EndLength = 0.3f;

    public static Animator AddCraft(Animator animator) => animator
        .AddState(UIMaster.IdleState, Still())
        .AddState(UIMaster.ActiveState, new AnimationClip(0.8f, isLooping: true).AnimateScale(string.Empty, t => new Vector3(1f + (0.06f * (0.5f + (0.5f * Turn.Wave(t, 0.8f)))))))
        .AddState(UIMaster.EndState, new AnimationClip(EndLength, isLooping: false).AnimateScale(string.Empty, t => new Vector3(1f - Turn.Smooth(t / EndLength))));

    public static Animator AddSpear(Animator animator) => animator
        .AddState(UIMaster.IdleState, Still())
        .AddState(UIMaster.EndState, new AnimationClip(EndLength, isLooping: false)
            .AnimateScale(string.Empty, t => new Vector3(1f + (0.6f * Turn.Smooth(t / EndLength))))
            .AnimateRotation(string.Empty, t => Turn.Roll(-360f * Turn.Smooth(t / EndLength))));

    private static AnimationClip Still() => new AnimationClip(1f, isLooping: true).AnimateScale(string.Empty, _ => Vector3.One);
}
