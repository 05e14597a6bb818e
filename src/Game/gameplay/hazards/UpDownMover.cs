using System.Numerics;
using Engine;

/// <summary>Spins an object about one of its axes and bobs it up and down, for things that should catch the eye.</summary>
public sealed class UpDownMover : Behaviour
{
    /// <summary>Degrees per sixtieth of a second of game time: per frame at 60 frames a second, and as fast at any other rate.</summary>
    public float rotationSpeed = 1f;

    /// <summary>Radians per second of the bobbing wave.</summary>
    public float moveSpeed = 1f;

    public float height = 0.1f;

    /// <summary>Spin about the local up axis instead of the local forward axis.</summary>
    public bool verticalAxis;

    /// <summary>The frame rate the spin's speed is given at.</summary>
    private const float FramesPerSecond = 60f;

    private Vector3 _pos;
    private Vector3 _axis;

    protected override void OnStart()
    {
        _pos = Transform.LocalPosition;
        _axis = verticalAxis ? Vector3.UnitY : Vector3.UnitZ;
    }

    protected override void OnUpdate()
    {
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(_axis, float.DegreesToRadians(rotationSpeed * Time.DeltaTime * FramesPerSecond));
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, (height * MathF.Sin(Time.TimeSinceStart * moveSpeed)) + _pos.Y, local.Z);
    }
}
