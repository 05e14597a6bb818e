using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Engine;

/// <summary>
/// One headless frame with the per-frame work the engine does besides updates: 2,000 behaviours,
/// 200 of them each running a routine that waits on a cached wait or the next frame, and a finger
/// dragging across the screen.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[MaxColumn]
public class BusyFrameBenchmark
{
    private const int RoutineCount = 200;
    private static readonly WaitSeconds _shortWait = new(0.05f);

    private HeadlessHost? _host;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start();
        for (var i = 0; i < EngineFrameBenchmark.BehaviourCount; i++)
        {
            var ticker = new SceneObject($"Ticker {i}").AddComponent<EngineFrameBenchmark.Ticker>();
            if (i < RoutineCount)
            {
                ticker.StartRoutine(Forever(i % 2 == 0));
            }
        }

        _host.Press(new Vector2(100, 100));
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        _host!.Drag(new Vector2(100 + (_frame % 300), 100));
        _host.Step();
    }

    private static IEnumerator Forever(bool waits)
    {
        while (true)
        {
            yield return waits ? _shortWait : null;
        }
    }
}
