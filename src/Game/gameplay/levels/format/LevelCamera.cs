using System.Numerics;

/// <summary>The runner's camera: where it starts, whether it follows, and its four viewpoints, all relative to the runner.</summary>
public sealed class LevelCamera
{
    public CameraPose Start { get; init; } = new() { Position = new Vector3(0f, 9f, -9f), Rotation = new Vector3(38f, 0f, 0f) };

    /// <summary>Whether the camera follows the hero's sideways position.</summary>
    public bool Follow { get; init; } = true;

    /// <summary>Length of a blend between viewpoints, in seconds.</summary>
    public float BlendTime { get; init; } = 0.5f;

    /// <summary>The running view, taken when the run starts.</summary>
    public CameraPose Default { get; init; } = new() { Position = new Vector3(0f, 7f, -7.5f), Rotation = new Vector3(30f, 0f, 0f) };

    /// <summary>The view while a bridge is laid.</summary>
    public CameraPose Bridge { get; init; } = new() { Position = new Vector3(3.5f, 6f, -5f), Rotation = new Vector3(35f, -25f, 0f) };

    /// <summary>The first view of a building site, passed on the way to the second.</summary>
    public CameraPose Build { get; init; } = new() { Position = new Vector3(0f, 9f, -6f), Rotation = new Vector3(45f, 0f, 0f) };

    /// <summary>The view held while the hero builds.</summary>
    public CameraPose Build2 { get; init; } = new() { Position = new Vector3(0f, 6f, -9f), Rotation = new Vector3(25f, 0f, 0f) };
}
