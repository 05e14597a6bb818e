using BenchmarkDotNet.Attributes;
using Engine;
using Tessery.Core;

namespace Benchmarks.Framework;

/// <summary>One frame step of the timer scenario with 1,000 pending calls, per call.</summary>
[MemoryDiagnoser]
public class DelayedCallBenchmark
{
    private const int _calls = 1_000;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start();
        _host.Step();
        for (var i = 0; i < _calls; i++)
        {
            // Far enough away that no call fires during the run.
            TesDelayed.Call(1e9f + i, static () => { });
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = _calls)]
    public void StepPendingCalls() => TesDelayed.Scenario.Execute();
}
