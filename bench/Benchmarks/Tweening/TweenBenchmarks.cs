using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Tweening;

namespace Benchmarks.Tweening;

/// <summary>The per-frame pass over 10,000 running tweens, and starting 10,000 tweens once the pool is warm.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TweenBenchmarks
{
    private const int TweenCount = 10_000;
    private readonly Holder[] _holders = new Holder[TweenCount];
    private HeadlessHost? _host;

    [GlobalSetup(Target = nameof(AdvanceRunningTweens))]
    public void StartLongTweens()
    {
        StartHost();
        StartAll(duration: 1e9f);
    }

    [GlobalSetup(Target = nameof(StartTweens))]
    public void WarmPool()
    {
        StartHost();
        StartTweens();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>One frame's pass: each op is one running tween eased and written.</summary>
    [Benchmark(OperationsPerInvoke = TweenCount)]
    public void AdvanceRunningTweens() => Tweens.Advance();

    /// <summary>Each op is one tween started (and, amortised, killed and returned to the pool).</summary>
    [Benchmark(OperationsPerInvoke = TweenCount)]
    public void StartTweens()
    {
        StartAll(duration: 1f);
        Tweens.KillAll();
        Tweens.Advance();
    }

    private void StartHost()
    {
        _host = HeadlessHost.Start();
        for (var i = 0; i < TweenCount; i++)
        {
            _holders[i] = new Holder();
        }

        // One frame of time for every pass.
        _host.Step();
    }

    private void StartAll(float duration)
    {
        foreach (var holder in _holders)
        {
            Tweens.To(holder, static h => h.Value, static (h, v) => h.Value = v, 100f, duration).SetEase(Ease.OutCubic);
        }
    }

    private sealed class Holder
    {
        public float Value { get; set; }
    }
}
