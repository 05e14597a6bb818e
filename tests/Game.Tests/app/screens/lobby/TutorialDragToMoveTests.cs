/*
 * Checks the steering of the tutorial hand, which accelerates towards one waypoint after another
 * under limits on force and speed. Index names the current target and moves on as the hand
 * arrives, wrapping after the last. The tests step frames and watch the index, position and
 * velocity.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Lobby;

public sealed class TutorialDragToMoveTests : HeadlessTest
{

    /// <summary>
    /// The cap of 12 works on each component alone: 24 becomes 12, while -24 passes unchanged
    /// because there is no lower limit.
    /// </summary>
    [Theory]
    [InlineData(-24f, -24f)]
    [InlineData(24f, 12f)]
    [InlineData(5f, 5f)]
    public void Truncate_caps_from_above_only(float component, float expected) =>
        Assert.Equal(new Vector3(expected), TutorialDragToMove.Truncate(new Vector3(component), 12f));

    [Fact]
    public void The_hand_visits_the_waypoints_in_order_and_starts_over()
    {
        var drag = MakeHint([new(200f, 0f), new(200f, 200f), new(0f, 200f)]);
        var visited = new List<int> { drag.Index };
        // Five entries are enough to see the wrap from 2 back to 0; the 20 seconds of frames only
        // bound the wait.
        for (var frame = 0; frame < 60 * 20 && visited.Count < 5; frame++)
        {
            Host.Step();
            if (drag.Index != visited[^1])
            {
                visited.Add(drag.Index);
            }
        }

        Assert.Equal([0, 1, 2, 0, 1], visited);
    }

    [Fact]
    public void With_one_waypoint_the_hand_keeps_circling_it()
    {
        var drag = MakeHint([new(100f, 0f)]);
        var farthest = 0f;
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            Host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(drag.handPivot!.LocalPosition, new Vector3(100f, 0f, 0f)));
        }

        Assert.Equal(0, drag.Index);
        // The hand starts 100 units from the point, so staying within 200 shows that it does not
        // fly off, and the velocity below shows that it has not come to rest.
        Assert.InRange(farthest, 1f, 200f);
        Assert.NotEqual(Vector3.Zero, drag.Velocity);
    }

    private static TutorialDragToMove MakeHint(Vector2[] points)
    {
        var hint = new SceneObject("Hint");
        hint.AddComponent<UIWidget>();
        var pivot = new SceneObject("Pivot", hint.Transform);
        var wayPoints = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            wayPoints[i] = new SceneObject("Point " + i, hint.Transform).Transform;
            wayPoints[i].LocalPosition = new Vector3(points[i], 0f);
        }

        // Switched off while the component is added and filled in, so that it first becomes active
        // with its pivot, waypoints and limits in place.
        hint.SetActive(false);
        var drag = hint.AddComponent<TutorialDragToMove>();
        drag.handPivot = pivot.Transform;
        drag.wayPoints = wayPoints;
        drag.maxVelocity = drag.maxSpeed = 300f;
        drag.maxForce = 900f;
        drag.arriveDistance = 20f;
        drag.mass = 1f;
        hint.SetActive(true);
        return drag;
    }
}
