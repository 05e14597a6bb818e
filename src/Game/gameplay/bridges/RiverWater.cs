using System.Numerics;
using Engine;

/// <summary>
/// The water in a gap under a bridge: a piece that falls in splashes, loses nearly all its speed
/// and sinks a little way, then rests there, so a fall ends in the river and not on the far bank.
/// </summary>
public sealed class RiverWater : Behaviour, ITriggerHandler
{
    /// <summary>How far below the surface a caught piece comes to rest.</summary>
    public const float RestDepth = 0.35f;

    private const float SinkSpeed = 0.6f;
    private const float KeptSpeed = 0.1f;
    private const float SoundInterval = 0.25f;

    private readonly List<RigidBody> _sinking = [];
    private WaterSplash[] _splashes = [];
    private int _nextSplash;
    private float _surface;
    private float _quietUntil = float.NegativeInfinity;

    /// <summary>How many pieces the water has caught.</summary>
    public int Caught { get; private set; }

    /// <summary>The splashes the water plays in turn.</summary>
    public IReadOnlyList<WaterSplash> Splashes => _splashes;

    /// <summary>Gives the water the splashes it plays in turn, and the height of its surface in world space.</summary>
    public void Wire(WaterSplash[] splashes, float surface)
    {
        _splashes = splashes;
        _surface = surface;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<RigidBody>() is not { IsKinematic: false } body || _sinking.Contains(body))
        {
            return;
        }

        var velocity = body.Velocity;
        body.UseGravity = false;
        body.Velocity = new Vector3(velocity.X * KeptSpeed, -SinkSpeed, velocity.Z * KeptSpeed);
        body.AngularVelocity *= KeptSpeed;
        _sinking.Add(body);
        Caught++;
        Splash(body.Transform.Position);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void OnFixedUpdate()
    {
        for (var i = _sinking.Count - 1; i >= 0; i--)
        {
            var body = _sinking[i];
            if (body.IsDestroyed)
            {
                _sinking.RemoveAt(i);
            }
            else if (body.Transform.Position.Y <= _surface - RestDepth)
            {
                body.IsKinematic = true;
                _sinking.RemoveAt(i);
            }
        }
    }

    private void Splash(Vector3 at)
    {
        if (_splashes.Length > 0)
        {
            _splashes[_nextSplash].Play(at with { Y = _surface });
            _nextSplash = (_nextSplash + 1) % _splashes.Length;
        }

        if (Time.TimeSinceStart >= _quietUntil)
        {
            _quietUntil = Time.TimeSinceStart + SoundInterval;
            Audio.Play(RunnerSounds.Splash, 0.8f);
        }
    }
}
