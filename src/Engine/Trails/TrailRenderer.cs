using System.Numerics;

namespace Engine;

/// <summary>
/// A ribbon left behind a moving object (a thrown spear, a dashing hero), drawn by the host facing
/// the camera. Late in every frame the object's world position is recorded whenever it has moved
/// <see cref="MinVertexDistance"/> since the last point; points fade out after <see cref="Lifetime"/>
/// seconds of game time. Along the ribbon, width and colour run from the start values at the object
/// to the end values at the oldest point. Hiding the object wipes the trail.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    /// <summary>The most points a trail keeps; beyond it the oldest go first.</summary>
    public const int Capacity = 64;

    // Room for every trail a level shows at once, so none grows it mid-run.
    private static readonly List<TrailRenderer> _active = new(256);
    [NotCloned] private readonly TrailPoint[] _points = new TrailPoint[Capacity];
    [NotCloned] private int _oldest;
    [NotCloned] private int _count;

    static TrailRenderer()
    {
        ProcessState.Register(_active.Clear);
        EngineLoop.SetStage(EngineStage.Trails, RecordAll);
    }

    /// <summary>Enabled trails on active objects, for the host to draw.</summary>
    public static IReadOnlyList<TrailRenderer> Active => _active;

    /// <summary>Seconds a point stays on the trail.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>How far the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Width at the object, in world units.</summary>
    public float StartWidth { get; set; } = 0.2f;

    /// <summary>Width at the oldest point.</summary>
    public float EndWidth { get; set; }

    /// <summary>The colour at the object; it blends to <see cref="EndColor"/> at the oldest point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the oldest point; transparent white unless set, so the ribbon fades out.</summary>
    public Color EndColor { get; set; } = Color.White with { a = 0f };

    /// <summary>Whether new points are laid; the trail already laid fades out either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The recorded points still alive.</summary>
    public int PointCount => _count;

    /// <summary>A recorded point, the oldest at 0.</summary>
    public TrailPoint GetPoint(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        return _points[(_oldest + index) % Capacity];
    }

    /// <summary>How far along its life a point of time <paramref name="time"/> is: 0 new, 1 about to vanish.</summary>
    public float AgeFraction(float time) => Lifetime > 0f ? Math.Clamp((Time.TimeSinceStart - time) / Lifetime, 0f, 1f) : 1f;

    /// <summary>Wipes the trail; it starts again from where the object is.</summary>
    public void Clear()
    {
        _oldest = 0;
        _count = 0;
    }

    /// <summary>Starts a fresh trail from where the object is.</summary>
    protected override void OnEnable()
    {
        Clear();
        _active.Add(this);
    }

    /// <summary>Wipes the trail and stops drawing it.</summary>
    protected override void OnDisable()
    {
        _active.Remove(this);
        Clear();
    }

    private static void RecordAll()
    {
        for (var i = 0; i < _active.Count; i++)
        {
            _active[i].Record();
        }
    }

    private void Record()
    {
        var now = Time.TimeSinceStart;
        while (_count > 0 && now - _points![_oldest].Time >= Lifetime)
        {
            _oldest = (_oldest + 1) % Capacity;
            _count--;
        }

        var position = Transform.Position;
        if (!Emitting || (_count > 0 && Vector3.DistanceSquared(position, GetPoint(_count - 1).Position) < MinVertexDistance * MinVertexDistance))
        {
            return;
        }

        if (_count == Capacity)
        {
            _oldest = (_oldest + 1) % Capacity;
            _count--;
        }

        _points[(_oldest + _count) % Capacity] = new TrailPoint(position, now);
        _count++;
    }
}
