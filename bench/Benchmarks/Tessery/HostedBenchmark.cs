using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks.Framework;

/// <summary>Runs a benchmark class inside a headless host, built once before its measurements.</summary>
public abstract class HostedBenchmark
{
    private HeadlessHost? _host;

    protected HeadlessHost Host => _host!;

    [GlobalSetup]
    public void StartHost()
    {
        _host = HeadlessHost.Start();
        Populate();
    }

    [GlobalCleanup]
    public void StopHost() => _host?.Dispose();

    /// <summary>Builds the state the measurements run over.</summary>
    protected abstract void Populate();
}
