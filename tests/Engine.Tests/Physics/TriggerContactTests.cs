/*
 * Checks which objects hear of trigger contacts, in what order, and what happens when a collider
 * or object is switched off in the middle of one. Objects under test are given the shared log
 * through Record, then moved through trigger volumes, mostly by SweepAlongX, and the log is
 * compared with the expected lines. An object that was not recorded leaves no lines of its own,
 * though others may name it. Because the log is compared as a whole, an extra, missing or repeated
 * callback fails the test.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    public enum Mover
    {
        Kinematic,
        Dynamic,
        StaticCollider,
    }

    /// <summary>
    /// A contact needs a rigid body on at least one side. The gate has none here, so the static
    /// mover passes through unreported.
    /// </summary>
    [Theory]
    [InlineData(Mover.Kinematic, true)]
    [InlineData(Mover.Dynamic, true)]
    [InlineData(Mover.StaticCollider, false)]
    public void A_collider_passing_through_a_trigger_reports_enter_and_exit_to_both_objects_once_when_a_rigid_body_is_involved(Mover kind, bool reported)
    {
        // The gate reaches from x = -0.5 to 0.5 and the mover's radius is 0.25, so they overlap
        // while the mover's centre is within 0.75 of the origin. The sweep from -3 to 3 starts and
        // ends well clear of that.
        var gate = PhysicsFixture.Trigger("gate", Vector3.Zero, new Vector3(1f, 2f, 2f));
        gate.SceneObject.Record(_log);
        var mover = CreateMover(kind);
        mover.Record(_log);

        SweepAlongX(mover.Transform, from: -3f, to: 3f);

        string[] expected = reported ? ["gate enter mover", "mover enter gate", "gate exit mover", "mover exit gate"] : [];
        Assert.Equal(expected, _log);
    }

    [Fact]
    public void A_contact_of_a_collider_on_a_child_of_a_rigid_body_also_reaches_the_body_object()
    {
        var hero = new SceneObject("hero");
        hero.Transform.Position = new Vector3(-3f, 0f, 0f);
        hero.AddComponent<RigidBody>().IsKinematic = true;
        hero.Record(_log);
        var foot = new SceneObject("foot", hero.Transform);
        foot.AddComponent<SphereCollider>();
        foot.Record(_log);
        PhysicsFixture.Trigger("pickup", Vector3.Zero, Vector3.One).SceneObject.Record(_log);

        // The sweep stops inside the pickup, so no exit is expected. The pickup is told of the
        // foot, which owns the collider, and not of the hero, while the hero hears of the pickup
        // as owner of the body.
        SweepAlongX(hero.Transform, from: -3f, to: 0f);

        Assert.Equal(["pickup enter foot", "foot enter pickup", "hero enter pickup"], _log);
    }

    [Fact]
    public void Two_trigger_volumes_report_one_contact_and_colliders_of_one_body_never_touch_each_other()
    {
        var carrier = PhysicsFixture.Body<BoxCollider>("carrier", new Vector3(-3f, 0f, 0f), isKinematic: true);
        carrier.GetComponent<BoxCollider>()!.IsTrigger = true;
        var own = new SceneObject("own", carrier.Transform);
        own.AddComponent<BoxCollider>().IsTrigger = true;
        own.Record(_log);
        carrier.SceneObject.Record(_log);
        PhysicsFixture.Trigger("zone", Vector3.Zero, Vector3.One).SceneObject.Record(_log);
        // The carrier is first parked away from the zone and the log emptied, so the assertion
        // covers just the one step that brings it in.
        carrier.Transform.Position = new Vector3(10f, 0f, 0f);
        _host.Step(Time.FixedDeltaTime);
        _log.Clear();

        // Both of the body's colliders land in the zone in the same step. The log is sorted before
        // comparing, so the order of these callbacks is not fixed by this test.
        carrier.Transform.Position = Vector3.Zero;
        _host.Step(Time.FixedDeltaTime);

        // Each pair reaches both sides once; the carrier hears of its child's contact as the body's object.
        Assert.Equal(["carrier enter zone", "carrier enter zone", "own enter zone", "zone enter carrier", "zone enter own"], _log.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_collider_switched_off_inside_a_trigger_reports_no_exit_and_no_further_contacts()
    {
        var gate = PhysicsFixture.Trigger("gate", Vector3.Zero, new Vector3(1f, 2f, 2f));
        gate.SceneObject.Record(_log);
        var mover = CreateMover(Mover.Kinematic);
        var collider = mover.GetComponent<Collider>()!;
        SweepAlongX(mover.Transform, from: -3f, to: 0f);
        Assert.Equal(["gate enter mover"], _log);

        // Switching the collider off ends the contact silently. The two sweeps then leave the gate
        // and come back, which would log an exit and an enter if the collider still counted.
        collider.Enabled = false;
        SweepAlongX(mover.Transform, from: 0f, to: 3f);
        SweepAlongX(mover.Transform, from: 3f, to: 0f);
        Assert.Equal(["gate enter mover"], _log);

        // The mover stands inside the gate again, and a collider switched on there counts as a new
        // arrival, so a second enter follows within one step.
        collider.Enabled = true;
        _host.Step(Time.FixedDeltaTime);
        Assert.Equal(["gate enter mover", "gate enter mover"], _log);
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_on_entry_acts_once_and_its_deactivated_object_stops_contacts()
    {
        var block = PhysicsFixture.Trigger("block", Vector3.Zero, Vector3.One);
        block.SceneObject.AddComponent<SwitchOffOnEntry>();
        var rock = PhysicsFixture.Trigger("rock", new Vector3(0f, 0f, 4f), Vector3.One);
        rock.SceneObject.Record(_log);
        var mover = CreateMover(Mover.Kinematic);
        mover.Record(_log);

        SweepAlongX(mover.Transform, from: -3f, to: 3f);
        // The block turns its own collider off while being told of the entry, yet the mover still
        // gets its enter. No exit follows, although the mover travels on to x = 3.
        Assert.Equal(["mover enter block"], _log);
        Assert.False(block.Enabled);

        mover.Transform.Position = new Vector3(0f, 0f, 4f);
        _host.Step(Time.FixedDeltaTime);
        // The rock is deactivated with the mover inside it. Neither side gets an exit, even when
        // the mover then leaves.
        rock.SceneObject.SetActive(false);
        mover.Transform.Position = new Vector3(0f, 0f, 10f);
        _host.StepFrames(5, Time.FixedDeltaTime);

        Assert.Equal(["mover enter block", "rock enter mover", "mover enter rock"], _log);
    }

    private static SceneObject CreateMover(Mover kind)
    {
        var mover = new SceneObject("mover");
        mover.Transform.Position = new Vector3(-3f, 0f, 0f);
        mover.AddComponent<SphereCollider>().Radius = 0.25f;
        if (kind != Mover.StaticCollider)
        {
            var body = mover.AddComponent<RigidBody>();
            body.IsKinematic = kind == Mover.Kinematic;
            // Without gravity a dynamic mover keeps its height and stays in line with the gate.
            body.UseGravity = false;
        }

        return mover;
    }

    /// <summary>Moves the transform in small steps, one physics step each; a dynamic body is carried by its velocity.</summary>
    private void SweepAlongX(Transform target, float from, float to)
    {
        const int steps = 60;
        var body = target.GetComponent<RigidBody>();
        // Both ends are included, so there are 61 steps. A sweep of 6 units advances 0.1 per step,
        // much less than the gate's width, so the mover can't jump over it.
        for (var i = 0; i <= steps; i++)
        {
            var x = from + ((to - from) * i / steps);
            if (body is { IsKinematic: false })
            {
                // The speed covers the distance in 60 fixed steps. The body starts from wherever
                // it stands, so here "from" matters only for the length of the sweep.
                body.Velocity = new Vector3((to - from) / (steps * Time.FixedDeltaTime), 0f, 0f);
            }
            else
            {
                target.Position = new Vector3(x, target.Position.Y, target.Position.Z);
            }

            _host.Step(Time.FixedDeltaTime);
        }

        // A dynamic body coasts on during these extra steps, while one moved by its transform
        // stays at "to".
        _host.StepFrames(3, Time.FixedDeltaTime);
    }

    private sealed class SwitchOffOnEntry : Behaviour, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => GetComponent<Collider>()!.Enabled = false;
    }
}
