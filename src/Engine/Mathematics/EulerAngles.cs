using System.Numerics;

namespace Engine;

/// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
public static class EulerAngles
{
    /// <summary>The rotation that turns by <paramref name="degrees"/>.Z about z, then .X about x, then .Y about y.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(degrees.Y), float.DegreesToRadians(degrees.X), float.DegreesToRadians(degrees.Z));

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        // Elements of the rotation matrix R = Ry * Rx * Rz acting on column vectors.
        var r12 = 2f * ((q.Y * q.Z) - (q.X * q.W));
        var sinX = Math.Clamp(-r12, -1f, 1f);
        float x = MathF.Asin(sinX), y, z;
        if (Math.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(2f * ((q.X * q.Z) + (q.Y * q.W)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            z = MathF.Atan2(2f * ((q.X * q.Y) + (q.Z * q.W)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }
        else
        {
            // Looking straight up or down: roll folds into yaw.
            y = MathF.Atan2(-2f * ((q.X * q.Z) - (q.Y * q.W)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z))));
            z = 0f;
        }

        return new Vector3(Wrap(x), Wrap(y), Wrap(z));
    }

    private static float Wrap(float radians)
    {
        var degrees = float.RadiansToDegrees(radians) % 360f;
        if (degrees < 0f)
        {
            degrees += 360f;
        }

        return degrees >= 359.9999f ? 0f : degrees;
    }
}
