using System.Numerics;
using Engine;

namespace Demos;

/// <summary>
/// Blows a stack of bodies apart from a point at its foot, again and again: the stack stands
/// for <see cref="StandingTime"/>, the blast flings it, and <see cref="CycleTime"/> after the
/// start every body is put back where it stood.
/// </summary>
public sealed class StackDemolition : Behaviour
{
    private readonly List<(RigidBody Body, Vector3 Position, Quaternion Rotation)> _stack = [];
    private float _elapsed;
    private bool _hasBlown;

    public float StandingTime { get; set; } = 1f;

    public float CycleTime { get; set; } = 6f;

    /// <summary>The blast's force at its centre; it falls off to nothing at <see cref="Radius"/>.</summary>
    public float Force { get; set; } = 700f;

    public float Radius { get; set; } = 6f;

    /// <summary>Played at the centre when the blast goes off.</summary>
    public ParticleEffect? Flash { get; set; }

    public void Add(RigidBody body) => _stack.Add((body, body.Transform.Position, body.Transform.Rotation));

    protected override void OnUpdate()
    {
        _elapsed += Time.DeltaTime;
        if (!_hasBlown && _elapsed >= StandingTime)
        {
            Blow();
        }
        else if (_elapsed >= CycleTime)
        {
            Rebuild();
        }
    }

    private void Blow()
    {
        _hasBlown = true;
        Log.Info($"[Demo] Blast of {Force} at {Transform.Position}");
        foreach (var (body, _, _) in _stack)
        {
            body.AddExplosionForce(Force, Transform.Position, Radius);
        }

        Flash?.Play();
    }

    private void Rebuild()
    {
        _elapsed = 0f;
        _hasBlown = false;
        foreach (var (body, position, rotation) in _stack)
        {
            body.Transform.SetPositionAndRotation(position, rotation);
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
