using System.Numerics;

namespace Engine;

/// <summary>
/// Bursts of simple particles (coloured billboards or small solids) thrown from the object's
/// position in a cone about its up axis, falling under gravity and changing size and colour over
/// their life. Particles live in world space in a fixed pool: once emitted they no longer follow
/// the object, and an effect detached from its parent plays on when the parent is hidden.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    /// <summary>Gravity of particles at a <see cref="GravityScale"/> of 1.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private const int DefaultMaxParticles = 64;

    // Room for every effect a level shows at once (each stuck spear keeps its own), so none grows it mid-run.
    private static readonly List<ParticleEffect> _active = new(256);
    private static uint _seedCounter;
    // Made with the effect and resized with its pool, so that playing it allocates nothing.
    [NotCloned] private Particle[] _particles = new Particle[DefaultMaxParticles];
    [NotCloned] private int _count;
    [NotCloned] private bool _isEmitting;
    [NotCloned] private float _emitElapsed;
    [NotCloned] private float _rateCarry;
    [NotCloned] private ParticleRandom _random;
    [NotCloned] private bool _isSeeded;

    static ParticleEffect()
    {
        ProcessState.Register(Reset);
        EngineLoop.SetStage(EngineStage.Particles, UpdateAll);
    }

    /// <summary>Enabled effects on active objects, for the host to draw.</summary>
    public static IReadOnlyList<ParticleEffect> Active => _active;

    /// <summary>Starts playing whenever the effect is enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Seconds of emission after <see cref="Play"/>; a looping effect bursts again after each.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether emission starts over with a new burst after every <see cref="Duration"/>, until <see cref="Stop"/>.</summary>
    public bool IsLooping { get; set; }

    /// <summary>Particles thrown at once when the effect plays (and at every loop).</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles per second thrown during <see cref="Duration"/>.</summary>
    public float EmissionRate { get; set; }

    /// <summary>
    /// The slowest a particle is thrown, in engine units per second; each gets a speed between this and
    /// <see cref="MaxSpeed"/>.
    /// </summary>
    public float MinSpeed { get; set; } = 2f;

    /// <summary>The fastest a particle is thrown, in engine units per second.</summary>
    public float MaxSpeed { get; set; } = 4f;

    /// <summary>Half the opening angle of the cone of directions, in degrees: 0 straight up the object's up axis, 180 every way.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>How strongly <see cref="Gravity"/> pulls the particles: 0 for none, negative to make them rise.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>The shortest a particle lives, in seconds; each gets a life between this and <see cref="MaxLifetime"/>.</summary>
    public float MinLifetime { get; set; } = 0.5f;

    /// <summary>The longest a particle lives, in seconds.</summary>
    public float MaxLifetime { get; set; } = 1f;

    /// <summary>A particle's size when emitted, in engine units; it changes evenly to <see cref="EndSize"/> over its life.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>A particle's size at the end of its life, in engine units.</summary>
    public float EndSize { get; set; }

    /// <summary>A particle's colour when emitted; it blends evenly to <see cref="EndColor"/> over its life.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>A particle's colour at the end of its life; transparent white unless set, so particles fade out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>How the host draws each particle.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Billboard;

    /// <summary>The size of the pool; particles beyond it are not emitted.</summary>
    public int MaxParticles
    {
        get;
        set
        {
            field = value;
            FitPool();
        }
    } = DefaultMaxParticles;

    /// <summary>The seed of the effect's randomness; 0 picks one from the order effects first play in.</summary>
    public uint Seed { get; set; }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsPlaying => _isEmitting || _count > 0;

    /// <summary>Whether new particles are still being thrown; live ones may outlast it (see <see cref="IsPlaying"/>).</summary>
    public bool IsEmitting => _isEmitting;

    /// <summary>The number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Throws a burst and starts emitting for <see cref="Duration"/>. Playing again throws another burst; live particles stay.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        _isEmitting = true;
        _emitElapsed = 0f;
        _rateCarry = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their life unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        _isEmitting = false;
        if (clear)
        {
            _count = 0;
        }
    }

    /// <summary>Joins the effects that are advanced and drawn, and plays when <see cref="PlayOnEnable"/> is on.</summary>
    protected override void OnEnable()
    {
        // A clone copies the size, not the pool.
        FitPool();
        _active.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <summary>Stops and removes every live particle.</summary>
    protected override void OnDisable()
    {
        Stop(clear: true);
        _active.Remove(this);
    }

    private static void UpdateAll()
    {
        var deltaTime = Time.DeltaTime;
        for (var i = 0; i < _active.Count; i++)
        {
            if (_active[i].IsPlaying)
            {
                _active[i].Advance(deltaTime);
            }
        }
    }

    private void Advance(float deltaTime)
    {
        if (_isEmitting)
        {
            Emit(TakeRateEmissions(deltaTime));
            _emitElapsed += deltaTime;
            if (_emitElapsed >= Duration)
            {
                if (IsLooping && Duration > 0f)
                {
                    _emitElapsed -= Duration;
                    Emit(BurstCount);
                }
                else
                {
                    _isEmitting = false;
                }
            }
        }

        var gravity = Gravity * (GravityScale * deltaTime);
        for (var i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                // Swap the last particle in and look at this slot again.
                _particles[i--] = _particles[--_count];
                continue;
            }

            particle.Velocity += gravity;
            particle.Position += particle.Velocity * deltaTime;
            particle.Angle += particle.Spin * deltaTime;
            ApplyLife(ref particle);
        }
    }

    private int TakeRateEmissions(float deltaTime)
    {
        _rateCarry += EmissionRate * Math.Min(deltaTime, Math.Max(0f, Duration - _emitElapsed));
        var whole = (int)_rateCarry;
        _rateCarry -= whole;
        return whole;
    }

    private void Emit(int count)
    {
        ref var random = ref RandomState();
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var lowestCosine = MathF.Cos(float.DegreesToRadians(Math.Clamp(Spread, 0f, 180f)));
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            // Uniform over the spherical cap: cosine of the polar angle uniform, azimuth uniform.
            var cosine = random.Range(lowestCosine, 1f);
            var sine = MathF.Sqrt(Math.Max(0f, 1f - (cosine * cosine)));
            var azimuth = random.Range(0f, MathF.Tau);
            var direction = Vector3.Transform(new Vector3(sine * MathF.Cos(azimuth), cosine, sine * MathF.Sin(azimuth)), rotation);
            var axis = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            ref var particle = ref _particles[_count++];
            particle = new Particle
            {
                Position = origin,
                Velocity = direction * random.Range(MinSpeed, MaxSpeed),
                Lifetime = Math.Max(1e-3f, random.Range(MinLifetime, MaxLifetime)),
                SpinAxis = axis.LengthSquared() > 1e-6f ? Vector3.Normalize(axis) : Vector3.UnitY,
                Spin = random.Range(-2f * MathF.PI, 2f * MathF.PI),
            };
            ApplyLife(ref particle);
        }
    }

    private void ApplyLife(ref Particle particle)
    {
        var life = particle.Age / particle.Lifetime;
        particle.Size = StartSize + ((EndSize - StartSize) * life);
        particle.Color = Color.Lerp(StartColor, EndColor, life);
    }

    private void FitPool()
    {
        if (_particles.Length != Math.Max(0, MaxParticles))
        {
            Array.Resize(ref _particles, Math.Max(0, MaxParticles));
            _count = Math.Min(_count, _particles.Length);
        }
    }

    private ref ParticleRandom RandomState()
    {
        if (!_isSeeded)
        {
            _random = new ParticleRandom(Seed != 0 ? Seed : ++_seedCounter * 0x9E3779B9u);
            _isSeeded = true;
        }

        return ref _random;
    }

    private static void Reset()
    {
        _active.Clear();
        _seedCounter = 0;
    }
}
