using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Engine;

/// <summary>One headless frame with 2,000 active behaviours, each doing trivial per-frame work.</summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[MaxColumn]
public class EngineFrameBenchmark
{
    public const int BehaviourCount = 2000;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Start();
        for (var i = 0; i < BehaviourCount; i++)
        {
            new SceneObject($"Ticker {i}").AddComponent<Ticker>();
        }

        // Past the first frame every behaviour has started, so the measured frames are steady.
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void Frame() => _host!.Step();

    /// <summary>A behaviour whose per-frame work is one addition.</summary>
    public sealed class Ticker : Behaviour
    {
        public int Ticks { get; private set; }

        protected override void OnUpdate() => Ticks++;
    }
}
