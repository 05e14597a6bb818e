/*
 * Measures a physics step in which bodies keep moving through triggers. Setup lays out a ground
 * slab and, on each of four rings, boxes with an Orbiter and trigger volumes with a
 * ContactCounter, then runs 100 steps before measuring. In each later step Orbiter resets its
 * box's velocity, and trigger entries and exits reach the counters.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Physics;

/// <summary>
/// One frame holding one physics step: 200 dynamic boxes on the ground, driven round four rings
/// by a velocity set every step, through 100 trigger volumes that count their contacts.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private const int Rings = 4;
    private const int BoxesPerRing = 50;
    private const int TriggersPerRing = 25;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start();
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // One unit thick and centred at -0.5, the slab has its top at height 0; it reaches 30
        // units each way, well past the outermost ring.
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        for (var ring = 0; ring < Rings; ring++)
        {
            // Radii are 8, 10, 12 and 14.
            var radius = 8f + (ring * 2f);
            for (var i = 0; i < BoxesPerRing; i++)
            {
                var box = new SceneObject("box");
                box.Transform.Position = OnRing(radius, i * MathF.Tau / BoxesPerRing, 0.3f);
                box.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
                box.AddComponent<RigidBody>();
                box.AddComponent<Orbiter>();
            }

            for (var i = 0; i < TriggersPerRing; i++)
            {
                var volume = new SceneObject("volume");
                // Triggers are 14.4 degrees apart and boxes 7.2, so the half-step offset puts
                // trigger i at the starting angle of box 2i + 1.
                volume.Transform.Position = OnRing(radius, (i + 0.5f) * MathF.Tau / TriggersPerRing, 0.5f);
                var trigger = volume.AddComponent<BoxCollider>();
                trigger.Size = new Vector3(1.2f);
                trigger.IsTrigger = true;
                volume.AddComponent<ContactCounter>();
            }
        }

        _host.StepFrames(100, Time.FixedDeltaTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void FixedStep() => _host!.Step(Time.FixedDeltaTime);

    private static Vector3 OnRing(float radius, float angle, float height) => new(radius * MathF.Cos(angle), height, radius * MathF.Sin(angle));

    private sealed class Orbiter : Behaviour
    {
        private RigidBody? _body;

        protected override void OnAwake() => _body = GetComponent<RigidBody>();

        protected override void OnFixedUpdate()
        {
            var position = Transform.Position;
            // The position turned a quarter circle about the vertical axis: at (8, y, 0) the
            // tangent is (0, 0, 1). Normalizing needs a box away from the centre, where the vector
            // would be zero.
            var tangent = Vector3.Normalize(new Vector3(-position.Z, 0f, position.X));
            // Keeping the current vertical velocity leaves falling and ground contact to the
            // physics; only the horizontal part is forced, to speed 3.
            _body!.Velocity = (tangent * 3f) + new Vector3(0f, _body.Velocity.Y, 0f);
        }
    }

    private sealed class ContactCounter : Behaviour, ITriggerHandler
    {
        public int Contacts { get; private set; }

        public void OnTriggerEnter(Collider other) => Contacts++;

        public void OnTriggerExit(Collider other) => Contacts++;
    }
}
