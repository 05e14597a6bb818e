using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Canvas;
using Engine.Tweening;
using Engine.Widgets;

namespace Benchmarks.Engine;

/// <summary>
/// One headless frame with 2,000 active behaviours, each doing trivial per-frame work; and the
/// same frame made busy: 200 of the behaviours run a routine that waits on a cached wait or the
/// next frame, and a finger drags across the screen. Every engine module is in the frame, idle:
/// modules take their stage when first touched, so the setup touches each of them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[MaxColumn]
public class EngineFrameBenchmark
{
    private const int BehaviourCount = 2000;
    private const int RoutineCount = 200;
    private static readonly WaitSeconds _shortWait = new(0.05f);

    private HeadlessHost? _host;
    private int _frame;

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupFrame() => Start(routineCount: 0);

    [GlobalSetup(Target = nameof(BusyFrame))]
    public void SetupBusyFrame()
    {
        Start(RoutineCount);
        _host!.Press(new Vector2(100, 100));
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void Frame() => _host!.Step();

    [Benchmark]
    public void BusyFrame()
    {
        _frame++;
        _host!.Drag(new Vector2(100 + (_frame % 300), 100));
        _host.Step();
    }

    // The types whose first touch gives their module its stage of the frame.
    private static readonly Type[] _modules =
    [
        typeof(PhysicsWorld), typeof(UIRoot), typeof(Canvas), typeof(Tweens), typeof(Animator),
        typeof(ParticleEffect), typeof(WorldText), typeof(TrailRenderer),
    ];

    private void Start(int routineCount)
    {
        _host = HeadlessHost.Start();
        foreach (var module in _modules)
        {
            RuntimeHelpers.RunClassConstructor(module.TypeHandle);
        }

        if (EngineLoop.FilledStageCount != Enum.GetValues<EngineStage>().Length)
        {
            throw new InvalidOperationException($"Only {EngineLoop.FilledStageCount} of the frame's stages are filled; a module is missing from the benchmark.");
        }

        for (var i = 0; i < BehaviourCount; i++)
        {
            var ticker = new SceneObject($"Ticker {i}").AddComponent<Ticker>();
            if (i < routineCount)
            {
                ticker.StartRoutine(Forever(waits: i % 2 == 0));
            }
        }

        // Past the first frame every behaviour has started, so the measured frames are steady.
        _host.StepFrames(2);
    }

    private static IEnumerator Forever(bool waits)
    {
        while (true)
        {
            yield return waits ? _shortWait : null;
        }
    }

    /// <summary>A behaviour whose per-frame work is one addition.</summary>
    public sealed class Ticker : Behaviour
    {
        public int Ticks { get; private set; }

        protected override void OnUpdate() => Ticks++;
    }
}
