using System.Numerics;

namespace Engine;

/// <summary>
/// One curve of a clip: a transform (by path of names below the animator's object, "" for the
/// object itself) and one property of its local pose as a function of the clip's time in seconds.
/// Rotations are held in a <see cref="Vector4"/> as x, y, z, w.
/// </summary>
internal sealed class AnimationChannel(string path, AnimatedProperty property, Func<float, Vector3>? vectorCurve, Func<float, Quaternion>? rotationCurve)
{
    public string Path { get; } = path;

    public AnimatedProperty Property { get; } = property;

    public Vector4 Sample(float time)
    {
        if (rotationCurve is not null)
        {
            var rotation = rotationCurve(time);
            return new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W);
        }

        return new Vector4(vectorCurve!(time), 0f);
    }

    public Vector4 Read(Transform target) => Property switch
    {
        AnimatedProperty.LocalPosition => new Vector4(target.LocalPosition, 0f),
        AnimatedProperty.LocalScale => new Vector4(target.LocalScale, 0f),
        _ => new Vector4(target.LocalRotation.X, target.LocalRotation.Y, target.LocalRotation.Z, target.LocalRotation.W),
    };

    public void Write(Transform target, Vector4 value)
    {
        switch (Property)
        {
            case AnimatedProperty.LocalPosition:
                target.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.LocalScale:
                target.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            default:
                target.LocalRotation = new Quaternion(value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    /// <summary>Blends two values of this channel: linear for vectors, spherical for rotations.</summary>
    public Vector4 Blend(Vector4 from, Vector4 to, float weight)
    {
        if (Property != AnimatedProperty.LocalRotation)
        {
            return Vector4.Lerp(from, to, weight);
        }

        var rotation = Quaternion.Slerp(new Quaternion(from.X, from.Y, from.Z, from.W), new Quaternion(to.X, to.Y, to.Z, to.W), weight);
        return new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W);
    }
}
