using Engine;

namespace TestSupport;

/// <summary>
/// Gives each test a fresh, strict headless run, with every process-wide state at its start and
/// the run's log lines collected, and ends it afterwards.
/// </summary>
public abstract class HeadlessTest : IDisposable
{
    protected HeadlessTest()
    {
        Host = HeadlessHost.Start();
        Logged = new LogRecorder();
    }

    protected HeadlessHost Host { get; }

    /// <summary>Every log line of the run so far.</summary>
    protected LogRecorder Logged { get; }

    /// <summary>Taps the centre of the widget on the object named <paramref name="name"/>, once a frame has laid it out.</summary>
    protected void TapWidget(string name)
    {
        Host.Step();
        Host.Tap(WidgetScreen.PointOf(name));
    }

    public void Dispose()
    {
        Logged.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
