/*
 * Times TesEngine.Execute over a two-level tree of scenarios whose leaves are trivial systems.
 * Setup builds the tree once, and each walk is reported per system.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Tessery.Core;

namespace Benchmarks.Framework;

/// <summary>One root walk of 1,000 systems spread over nested scenarios, per system.</summary>
[MemoryDiagnoser]
public class RootWalkBenchmark
{
    private const int _scenarios = 10;
    private const int _innerScenarios = 4;
    private const int _systemsPerInner = 25;
    /// <summary>
    /// 10 × 4 × 25 = 1,000. The benchmark divides its time by this, so it must match what the loops
    /// in Setup add.
    /// </summary>
    private const int _systems = _scenarios * _innerScenarios * _systemsPerInner;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start();
        for (var s = 0; s < _scenarios; s++)
        {
            var scenario = TesEngine.Add(new TesScenario("outer" + s), s % 3);
            for (var i = 0; i < _innerScenarios; i++)
            {
                var inner = new TesScenario("inner" + i);
                ((TesScenario)scenario).Add(inner, i);
                for (var k = 0; k < _systemsPerInner; k++)
                {
                    // The second argument runs from 0 to 4, so each value is shared by five of the
                    // 25 systems in an inner scenario.
                    inner.Add(new CountingSystem(), k % 5);
                }
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = _systems)]
    public void ExecuteRoot() => TesEngine.Execute();

    private sealed class CountingSystem : ISystem, IExecuteSystem
    {
        private int _frames;

        public void AddedToEngine()
        {
        }

        public void RemovedFromEngine()
        {
        }

        /// <summary>
        /// A single increment keeps a system's own work small beside the cost of reaching it.
        /// </summary>
        public void Execute() => _frames++;
    }
}
