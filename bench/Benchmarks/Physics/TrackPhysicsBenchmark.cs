using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Physics;

/// <summary>
/// One frame holding one physics step of a runner's track: 300 static colliders (planks, and
/// pick-up triggers over them) with a kinematic hero running back and forth through them. The
/// same track is laid out flat, every collider a root object, and nested, as a level is built:
/// track, 10 sections, 3 lanes each, 10 colliders a lane. Both place every collider alike.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TrackPhysicsBenchmark
{
    private const int Sections = 10;
    private const int Lanes = 3;
    private const int PiecesPerLane = 10;
    private const float SectionLength = 10f;

    private HeadlessHost? _host;

    public enum TrackLayout
    {
        Flat,
        Nested,
    }

    [Params(TrackLayout.Flat, TrackLayout.Nested)]
    public TrackLayout Layout { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start();
        var pieces = BuildNestedTrack();
        if (Layout == TrackLayout.Flat)
        {
            foreach (var piece in pieces)
            {
                piece.Transform.SetParent(null, worldPositionStays: true);
            }
        }

        var hero = new SceneObject("hero");
        hero.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1.6f, 0.8f);
        hero.AddComponent<RigidBody>().IsKinematic = true;
        hero.AddComponent<Runner>();
        _host.StepFrames(100, Time.FixedDeltaTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void FixedStep() => _host!.Step(Time.FixedDeltaTime);

    // Each section turns a little and rises a little from the last, as a track winds over hills.
    private static List<SceneObject> BuildNestedTrack()
    {
        var pieces = new List<SceneObject>();
        var track = new SceneObject("track");
        track.Transform.Position = new Vector3(0f, 0f, 5f);
        for (var s = 0; s < Sections; s++)
        {
            var section = new SceneObject("section");
            section.Transform.SetParent(track.Transform, worldPositionStays: false);
            section.Transform.LocalPosition = new Vector3(0.2f * s, 0.05f * s, s * SectionLength);
            section.Transform.LocalEulerAngles = new Vector3(0f, (s % 3) - 1f, 0f);
            for (var l = 0; l < Lanes; l++)
            {
                var lane = new SceneObject("lane");
                lane.Transform.SetParent(section.Transform, worldPositionStays: false);
                lane.Transform.LocalPosition = new Vector3((l - 1) * 1.5f, 0f, 0f);
                lane.Transform.LocalScale = new Vector3(1.2f, 1f, 1f);
                for (var p = 0; p < PiecesPerLane; p++)
                {
                    pieces.Add(AddPiece(lane.Transform, p));
                }
            }
        }

        return pieces;
    }

    // Even pieces are planks to run on; odd ones are pick-up triggers floating over them.
    private static SceneObject AddPiece(Transform lane, int index)
    {
        var piece = new SceneObject(index % 2 == 0 ? "plank" : "pickup");
        piece.Transform.SetParent(lane, worldPositionStays: false);
        piece.Transform.LocalPosition = new Vector3(0f, index % 2 == 0 ? -0.25f : 0.8f, index * SectionLength / PiecesPerLane);
        var collider = piece.AddComponent<BoxCollider>();
        collider.Size = index % 2 == 0 ? new Vector3(1f, 0.5f, 1f) : new Vector3(0.5f);
        collider.IsTrigger = index % 2 == 1;
        return piece;
    }

    /// <summary>Runs the hero along the middle lane and back, so it passes through pick-ups every step.</summary>
    private sealed class Runner : Behaviour
    {
        protected override void OnFixedUpdate()
        {
            var along = (MathF.Sin(Time.FixedTime * 0.5f) + 1f) * 0.5f * Sections * SectionLength;
            Transform.Position = new Vector3(0.2f * along / SectionLength, 0.9f, 5f + along);
        }
    }
}
