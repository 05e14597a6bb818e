/*
 * Checks which points a TrailRenderer keeps while its object flies along +Z: how they are spaced,
 * expire, reach the capacity and vanish. Flyer builds an object whose Forward component moves it
 * in OnUpdate, beside the trail under test. The tests adjust the trail before stepping the host,
 * then read its points, the oldest at index 0.
 */
using System.Numerics;

namespace Engine.Tests.Trails;

public sealed class TrailRendererTests : HeadlessTest
{
    [Fact]
    public void A_moving_object_leaves_points_of_the_last_lifetime_ending_where_it_is()
    {
        var trail = Flyer(speed: 10f);

        Host.StepSeconds(1f);

        Assert.InRange(trail.PointCount, 17, 19);
        Assert.Equal(trail.Transform.Position, trail.GetPoint(trail.PointCount - 1).Position);
        Assert.True(trail.AgeFraction(trail.GetPoint(0).Time) < 1f);
        for (var i = 1; i < trail.PointCount; i++)
        {
            Assert.True(trail.GetPoint(i).Position.Z > trail.GetPoint(i - 1).Position.Z, "points run from the oldest to the newest");
        }
    }

    [Fact]
    public void A_slow_object_lays_a_point_only_once_it_has_moved_the_minimum_distance()
    {
        var trail = Flyer(speed: 3f);
        trail.Lifetime = 10f;
        // Three units of travel hold six gaps of 0.5, so seven points with the first; six are
        // accepted because a point is laid only on a frame that finds the object at or past the
        // distance. The 10 s lifetime keeps expiry out of the count.
        trail.MinVertexDistance = 0.5f;

        Host.StepSeconds(1f);

        Assert.InRange(trail.PointCount, 6, 7);
        Assert.All(Enumerable.Range(1, trail.PointCount - 1), i => Assert.True(Vector3.Distance(trail.GetPoint(i).Position, trail.GetPoint(i - 1).Position) >= 0.5f));
    }

    [Fact]
    public void A_trail_keeps_at_most_its_capacity_dropping_the_oldest_points()
    {
        var trail = Flyer(speed: 30f);
        // Nothing expires within the 2 s flown, so only the capacity can limit the count.
        trail.Lifetime = 10f;

        Host.StepSeconds(2f);

        Assert.Equal(TrailRenderer.Capacity, trail.PointCount);
        Assert.Equal(trail.Transform.Position, trail.GetPoint(TrailRenderer.Capacity - 1).Position);
    }

    [Fact]
    public void A_trail_that_stops_emitting_fades_out_and_a_hidden_one_is_wiped()
    {
        var fading = Flyer(speed: 10f);
        var hidden = Flyer(speed: 10f);
        Host.StepSeconds(0.5f);

        fading.Emitting = false;
        hidden.SceneObject.SetActive(false);
        Host.StepSeconds(0.1f);
        var fadingAfterAMoment = fading.PointCount;
        Host.StepSeconds(0.3f);

        Assert.InRange(fadingAfterAMoment, 1, 14);
        Assert.Equal(0, fading.PointCount);
        Assert.Equal(0, hidden.PointCount);
        // Running out of points does not take a trail off the active list; deactivating its object
        // does.
        Assert.Equal([fading], TrailRenderer.Active);
    }

    private static TrailRenderer Flyer(float speed)
    {
        var spear = new SceneObject("spear");
        spear.AddComponent<Forward>().Speed = speed;
        return spear.AddComponent<TrailRenderer>();
    }

    private sealed class Forward : Behaviour
    {
        public float Speed { get; set; }

        protected override void OnUpdate() => Transform.Position += Vector3.UnitZ * (Speed * Time.DeltaTime);
    }
}
