/*
 * Defines the mammoth's movement as functions of time. `AddTo` registers four clips under the
 * names that `Mamont` cross-fades by, and `Pose` binds each clip's curves to the pivots that
 * `MammothModel`'s paths name. The curves only pose parts under the mammoth's object; its advance
 * along the track comes from `Mamont`.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The mammoth's clips: "Wait", breathing with a swaying trunk until the fight; "Go", a heavy
/// charge with the legs in diagonal pairs; "Roar", rearing the head with the trunk curled high;
/// "Die", toppling onto its side.
/// </summary>
public static class MammothClips
{
    public const string Wait = "Wait";
    public const string Go = "Go";
    public const string Roar = "Roar";
    public const string Die = "Die";

    private const float Stride = 0.9f;
    /// <summary>
    /// Equals the roar time in `Mamont`, after which the charge clip takes over; a longer clip
    /// would be cut off before the head is down again.
    /// </summary>
    private const float RoarLength = 2.4f;
    private const float DieLength = 0.8f;

    public static Animator AddTo(Animator animator) => animator
        .AddState(Wait, WaitClip())
        .AddState(Go, GoClip())
        .AddState(Roar, RoarClip())
        .AddState(Die, DieClip());

    private static AnimationClip WaitClip() => Pose(new AnimationClip(3f, isLooping: true),
        body: t => MammothModel.BodyRest + new Vector3(0f, 0.03f * Turn.Wave(t, 3f), 0f),
        head: t => Turn.Pitch(3f * Turn.Wave(t, 3f)),
        trunk: t => Turn.Pitch(-15f) * Turn.Roll(10f * Turn.Wave(t, 3f)),
        curl: t => Turn.Pitch(10f + (8f * Turn.Wave(t, 3f, 1f))),
        legs: (_, _) => Quaternion.Identity);

    /// <summary>
    /// The absolute value gives the body two bounces a stride. Legs 0 and 3, front left and hind
    /// right, swing half a period apart from the other two. Periods of one or half a stride let the
    /// loop close without a jump.
    /// </summary>
    private static AnimationClip GoClip() => Pose(new AnimationClip(Stride, isLooping: true),
        body: t => MammothModel.BodyRest + new Vector3(0f, 0.1f * MathF.Abs(Turn.Wave(t, Stride)), 0f),
        head: t => Turn.Pitch(6f + (5f * Turn.Wave(t, Stride * 0.5f))),
        trunk: t => Turn.Pitch(-25f + (12f * Turn.Wave(t, Stride))),
        curl: t => Turn.Pitch(20f + (10f * Turn.Wave(t, Stride, 1f))),
        legs: (t, leg) => Turn.Pitch(24f * Turn.Wave(t, Stride, leg is 0 or 3 ? 0f : MathF.PI)));

    // Up on the hind legs a little, the head thrown back, then down again for the charge.
    private static AnimationClip RoarClip() => Pose(new AnimationClip(RoarLength, isLooping: false),
        body: t => MammothModel.BodyRest + new Vector3(0f, 0.25f * Rear(t), 0f),
        head: t => Turn.Pitch((-35f * Rear(t)) + (3f * Turn.Wave(t, 0.12f) * Rear(t))),
        trunk: t => Turn.Pitch(-15f - (120f * Rear(t))),
        curl: t => Turn.Pitch(10f - (60f * Rear(t))),
        legs: (t, leg) => Turn.Pitch(leg < 2 ? -20f * Rear(t) : 8f * Rear(t)));

    private static AnimationClip DieClip()
    {
        var clip = Pose(new AnimationClip(DieLength, isLooping: false),
            body: _ => MammothModel.BodyRest,
            head: t => Turn.Pitch(25f * Fall(t)),
            trunk: t => Turn.Pitch(-10f + (20f * Fall(t))),
            curl: _ => Turn.Pitch(10f),
            legs: (t, leg) => Turn.Roll((leg % 2 == 0 ? -1f : 1f) * 10f * Fall(t)));
        // Rolls the whole model about its pivot at ground level, so body, head and legs topple
        // together while the object holding the trigger stays unturned.
        return clip
            .AnimateRotation(MammothModel.ModelPath, t => Turn.Roll(88f * Fall(t)))
            .AnimatePosition(MammothModel.ModelPath, t => new Vector3(-0.9f * Fall(t), 0.4f * Fall(t), 0f));
    }

    /// <summary>
    /// One factor rises over the first 0.35 s, the other drops over the last 0.5 s, from t = 1.9,
    /// so the pose starts and ends down.
    /// </summary>
    private static float Rear(float t) => Turn.Smooth(t / 0.35f) * Turn.Smooth((RoarLength - t) / 0.5f);

    // A slow lean that gives way: eased in, then accelerating to the ground.
    private static float Fall(float t)
    {
        var fraction = Math.Clamp(t / DieLength, 0f, 1f);
        // Halfway, at t = 0.4, this is 0.25 * 1.5 = 0.375, which puts the 88-degree roll at 33
        // degrees.
        return fraction * fraction * (2f - fraction);
    }

    /// <summary>
    /// `curl` turns both lower trunk segments, so the bend adds up towards the tip.
    /// </summary>
    private static AnimationClip Pose(AnimationClip clip, Func<float, Vector3> body, Func<float, Quaternion> head, Func<float, Quaternion> trunk, Func<float, Quaternion> curl, Func<float, int, Quaternion> legs)
    {
        clip.AnimatePosition(MammothModel.BodyPath, body)
            .AnimateRotation(MammothModel.HeadPath, head)
            .AnimateRotation(MammothModel.TrunkPath, trunk)
            .AnimateRotation(MammothModel.Trunk2Path, curl)
            .AnimateRotation(MammothModel.Trunk3Path, curl);
        for (var i = 0; i < MammothModel.LegPaths.Length; i++)
        {
            // A copy for each pass: the lambda runs after the loop, when a captured `i` would be 4
            // for every leg.
            var leg = i;
            clip.AnimateRotation(MammothModel.LegPaths[leg], t => legs(t, leg));
        }

        return clip;
    }
}
