namespace Engine.Tests;

/// <summary>Gives each test a fresh headless run, with every process-wide state at its start, and ends it afterwards.</summary>
public abstract class HeadlessTest : IDisposable
{
    protected HeadlessHost Host { get; } = HeadlessHost.Start();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
