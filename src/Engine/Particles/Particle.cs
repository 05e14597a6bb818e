using System.Numerics;

namespace Engine;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space.</summary>
public struct Particle
{
    /// <summary>Where the particle is, in world space.</summary>
    public Vector3 Position { get; internal set; }

    /// <summary>Engine units per second, in world space; gravity adds to it every frame.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds the particle lives in all.</summary>
    public float Lifetime { get; internal set; }

    /// <summary>Edge length (or diameter) now, from the effect's size over life.</summary>
    public float Size { get; internal set; }

    /// <summary>Colour now, from the effect's colour over life.</summary>
    public Color Color { get; internal set; }

    /// <summary>The axis a solid particle tumbles about.</summary>
    public Vector3 SpinAxis { get; internal set; }

    /// <summary>The tumbling angle in radians.</summary>
    public float Angle { get; internal set; }

    internal float Spin { get; set; }

    /// <summary>The tumble of a solid particle: <see cref="Angle"/> about <see cref="SpinAxis"/>.</summary>
    public readonly Quaternion Rotation => Quaternion.CreateFromAxisAngle(SpinAxis, Angle);
}
