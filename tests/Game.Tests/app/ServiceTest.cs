using Engine;

namespace GameTests.App;

/// <summary>A fresh headless run whose log lines are collected, for the wrappers of the outside services.</summary>
public abstract class ServiceTest : IDisposable
{
    protected HeadlessHost Host { get; } = HeadlessHost.Start();

    protected LogLines Logged { get; } = new();

    public void Dispose()
    {
        Logged.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
