using System.Numerics;

/// <summary>A camera placement relative to the runner: a position and Euler angles in degrees.</summary>
public sealed class CameraPose
{
    public Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }
}
