using System.Numerics;
using Engine;

namespace Vornex;

/// <summary>The lobby's drag hint: a hand that steers along a path of waypoints, visited in order and repeated.</summary>
public class TutorialDragToMove : UIElement
{
    public Transform? handPivot;
    public float maxVelocity = 12f;
    public float maxForce = 12f;
    public float maxSpeed = 12f;

    /// <summary>How close the hand comes to a waypoint before it heads for the next, in the hand's local units.</summary>
    public float arriveDistance = 50f;

    public float mass = 2f;
    public Transform[] wayPoints = [];

    private int _index;
    private Vector3 _currentPoint;
    private Vector3 _desiredVelocity;
    private Vector3 _steering;
    private Vector3 _velocity;

    /// <summary>The vector with every component above <paramref name="aMaxValue"/> replaced by it; there is no lower bound.</summary>
    public static Vector3 Truncate(Vector3 aVector, float aMaxValue) =>
        new(MathF.Min(aVector.X, aMaxValue), MathF.Min(aVector.Y, aMaxValue), MathF.Min(aVector.Z, aMaxValue));

    /// <summary>The hand's velocity now.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>The index of the waypoint the hand heads for.</summary>
    public int Index => _index;

    protected override void OnAwake()
    {
        base.OnAwake();
        _index = 0;
        _currentPoint = wayPoints.Length > 0 ? wayPoints[0].LocalPosition : Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (handPivot is null || wayPoints.Length == 0)
        {
            return;
        }

        var toPoint = _currentPoint - handPivot.LocalPosition;
        var direction = toPoint == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(toPoint);
        _desiredVelocity = direction * maxVelocity;
        _steering = Truncate(_desiredVelocity - _velocity, maxForce) / mass;
        _velocity = Truncate(_velocity + (_steering * Time.DeltaTime), maxSpeed);
        handPivot.LocalPosition += _velocity * Time.DeltaTime;
        if (Vector3.Distance(handPivot.LocalPosition, _currentPoint) <= arriveDistance)
        {
            _index = (_index + 1) % wayPoints.Length;
            _currentPoint = wayPoints[_index].LocalPosition;
        }
    }
}
