using System.Numerics;
using Engine;

namespace Content;

/// <summary>Swings its object to and fro along the world x axis, easing at the ends.</summary>
public sealed class Shuttle : Behaviour
{
    private Vector3 _centre;

    /// <summary>How far each way from where it started.</summary>
    public float Reach { get; set; } = 3f;

    /// <summary>Seconds for a trip there and back.</summary>
    public float Period { get; set; } = 4f;

    protected override void OnStart() => _centre = Transform.Position;

    protected override void OnUpdate() =>
        Transform.Position = _centre + new Vector3(Reach * MathF.Sin(Time.TimeSinceStart * MathF.Tau / Period), 0f, 0f);
}
