using System.Numerics;

namespace Engine;

/// <summary>
/// A procedural animation: curves that pose transforms below an animator as functions of time,
/// authored in code by the model they belong to. A looping clip repeats every
/// <see cref="Length"/> seconds; a one-shot clip holds its last pose once it has played.
/// </summary>
[Shared]
public sealed class AnimationClip
{
    private readonly List<AnimationChannel> _channels = [];

    /// <summary>An empty clip of <paramref name="length"/> seconds; add its curves with the <c>Animate…</c> calls.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="length"/> is not a positive, finite number.</exception>
    public AnimationClip(float length, bool isLooping)
    {
        Length = length > 0f && float.IsFinite(length) ? length : throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive number of seconds.");
        IsLooping = isLooping;
    }

    /// <summary>Seconds from start to end.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over at its end, rather than holding its last pose.</summary>
    public bool IsLooping { get; }

    internal IReadOnlyList<AnimationChannel> Channels => _channels;

    /// <summary>Drives the local position of the transform at <paramref name="path"/> ("" for the animator's own object).</summary>
    public AnimationClip AnimatePosition(string path, Func<float, Vector3> curve) => Add(path, AnimatedProperty.LocalPosition, curve, null);

    /// <summary>Drives the local rotation of the transform at <paramref name="path"/>.</summary>
    public AnimationClip AnimateRotation(string path, Func<float, Quaternion> curve) => Add(path, AnimatedProperty.LocalRotation, null, curve);

    /// <summary>Drives the local scale of the transform at <paramref name="path"/>.</summary>
    public AnimationClip AnimateScale(string path, Func<float, Vector3> curve) => Add(path, AnimatedProperty.LocalScale, curve, null);

    /// <summary>The clip's own time for <paramref name="elapsed"/> seconds of play: wrapped when looping, else held at the end.</summary>
    internal float ClipTime(float elapsed) => IsLooping ? elapsed % Length : Math.Min(elapsed, Length);

    private AnimationClip Add(string path, AnimatedProperty property, Func<float, Vector3>? vectorCurve, Func<float, Quaternion>? rotationCurve)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (vectorCurve is null && rotationCurve is null)
        {
            throw new ArgumentNullException(nameof(vectorCurve), "A channel needs a curve.");
        }

        _channels.Add(new AnimationChannel(path, property, vectorCurve, rotationCurve));
        return this;
    }
}
