using System.Numerics;

/// <summary>Rotations for clips, in degrees about one local axis.</summary>
public static class Turn
{
    /// <summary>About x: negative raises a hanging limb forward.</summary>
    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(degrees));

    /// <summary>About y, the up axis.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    /// <summary>About z: positive swings a hanging limb towards +x.</summary>
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>A wave of one full period every <paramref name="period"/> seconds, −1 to 1.</summary>
    public static float Wave(float t, float period, float phase = 0f) => MathF.Sin((t / period * MathF.Tau) + phase);

    /// <summary>Eases 0 to 1 in and out over <paramref name="fraction"/> in 0 to 1.</summary>
    public static float Smooth(float fraction)
    {
        var x = Math.Clamp(fraction, 0f, 1f);
        return x * x * (3f - (2f * x));
    }
}
