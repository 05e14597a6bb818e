/*
 * Runs the physics demo headless and checks the crate stack, the gate and the animated figure
 * against simulated time. The constructor loads the scene and steps once, so the objects can be
 * found by name; each test then advances the host itself and compares positions, animator state or
 * the collected log messages.
 */
using System.Numerics;
using Content;
using Demos;
using Engine;

namespace DemosTests;

public sealed class PhysicsDemoSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _log = [];

    public PhysicsDemoSceneTests()
    {
        // Subscribed before the scene loads, so messages logged during loading and the first step
        // are kept too.
        Log.Logged += entry => _log.Add(entry.Message);
        GameContent.Register();
        DemoScenes.Register();
        SceneManager.LoadScene(PhysicsDemoScene.Name);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_stack_stands_until_the_blast_then_flies_apart_away_from_it()
    {
        var bodies = new List<RigidBody>();
        SceneObject.FindObjectsOfType(bodies);
        var crates = bodies.Where(body => body.Name == "Crate").ToArray();
        var start = crates.Select(crate => crate.Transform.Position).ToArray();
        var centre = SceneObject.Find("Demolition")!.Transform.Position;

        // The two waits straddle the blast: positions at 0.8 s show the stack still standing,
        // those at 1.6 s show it scattered.
        _host.StepSeconds(0.8f);
        var standing = crates.Select(crate => crate.Transform.Position).ToArray();
        _host.StepSeconds(0.8f);

        Assert.Equal(48, crates.Length);
        // Resting contacts settle a little into each other; a standing crate neither slides nor drops.
        Assert.All(standing.Zip(start), pair => Assert.True(Flat(pair.First - pair.Second).Length() < 0.02f && pair.Second.Y - pair.First.Y < 0.08f, $"a crate moved from {pair.Second} to {pair.First}"));
        // A crate that began 2 units from the centre counts only when it ends more than 2.3 away,
        // so small shifts don't pass for a push.
        var pushedAway = crates.Where((crate, i) => Flat(crate.Transform.Position - centre).Length() > Flat(start[i] - centre).Length() + 0.3f).Count();
        Assert.True(pushedAway > 40, $"only {pushedAway} crates were pushed away");
        Assert.Contains(_log, line => line.StartsWith("[Demo] Blast", StringComparison.Ordinal));
    }

    [Fact]
    public void The_kinematic_ball_logs_each_pass_through_the_gate_and_the_figure_cross_fades()
    {
        var animator = SceneObject.Find("Figure")!.GetComponent<Animator>()!;

        _host.StepSeconds(1.4f);
        // During a cross-fade the current state is still the one being left, hence Wave here and
        // Idle only later.
        Assert.True(animator.IsInTransition());
        Assert.True(animator.GetCurrentStateInfo().IsName(DemoFigure.Wave));
        _host.StepSeconds(4f);

        Assert.True(animator.GetCurrentStateInfo().IsName(DemoFigure.Idle));
        var gateLines = _log.Where(line => line.StartsWith("[Gate]", StringComparison.Ordinal)).ToArray();
        Assert.True(gateLines.Length >= 4, string.Join(" | ", gateLines));
        for (var i = 0; i < gateLines.Length; i++)
        {
            // Even entries must be arrivals and odd ones departures, so a doubled or missed event
            // breaks the alternation.
            Assert.Equal(i % 2 == 0 ? "[Gate] Shuttle entered Gate" : "[Gate] Shuttle left Gate", gateLines[i]);
        }
    }

    /// <summary>
    /// Drops the height, so falling doesn't count as sliding or being pushed; world Z becomes the
    /// result's Y.
    /// </summary>
    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);
}
