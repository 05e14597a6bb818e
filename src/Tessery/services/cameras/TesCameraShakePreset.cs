using System.Numerics;
using Engine;

namespace Tessery.Cameras;

/// <summary>A stored description of a camera shake, optionally with a controller rumble.</summary>
[Shared]
public sealed class TesCameraShakePreset
{
    /// <summary>The asset's name, by which <see cref="TesCameraShake.Shake(string)"/> finds it.</summary>
    public string Name { get; set; } = nameof(TesCameraShakePreset);

    public ShakeType shakeType = ShakeType.CameraMatrix;
    public int numShakes = 2;
    public Vector3 shakeAmount = Vector3.One;

    /// <summary>Degrees per axis.</summary>
    public Vector3 rotationAmount = Vector3.One;

    public float distance = 0.1f;
    public float speed = 50f;
    public float decay = 0.2f;
    public bool ignoreTimeScale;
    public bool rumble;
    public int motorId;
    public float motorForce;
    public float motorDuration;
}
