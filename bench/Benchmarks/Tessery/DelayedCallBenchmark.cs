using BenchmarkDotNet.Attributes;
using Tessery.Core;

namespace Benchmarks.Framework;

/// <summary>One frame step of the timer scenario with 1,000 pending calls, per call.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DelayedCallBenchmark : HostedBenchmark
{
    private const int _calls = 1_000;


    protected override void Populate()
    {
        Host.Step();
        for (var i = 0; i < _calls; i++)
        {
            // Far enough away that no call fires during the run.
            TesDelayed.Call(1e9f + i, static () => { });
        }
    }

    [Benchmark(OperationsPerInvoke = _calls)]
    public void StepPendingCalls() => TesDelayed.Scenario.Execute();
}
