using System.Numerics;
using Engine;

namespace Demos;

/// <summary>Turns its object about the world's up axis and lets it bob gently.</summary>
public sealed class Spinner : Behaviour
{
    private Vector3 _restPosition;

    /// <summary>Degrees per second.</summary>
    public float DegreesPerSecond { get; set; } = 45f;

    /// <summary>Height of the bob above and below the rest position; 0 keeps the object still.</summary>
    public float BobHeight { get; set; }

    protected override void OnStart() => _restPosition = Transform.Position;

    protected override void OnUpdate()
    {
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(DegreesPerSecond * Time.DeltaTime)) * Transform.Rotation;
        Transform.Position = _restPosition + (Vector3.UnitY * (BobHeight * MathF.Sin(Time.TimeSinceStart * 2f)));
    }
}
