using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Turns SIGTERM and SIGINT into a quit request, so that a game stopped from outside (a service
/// manager, Ctrl+C) ends through the host's normal shutdown (<see cref="Shutdown.Complete"/>). The
/// first signal asks the game to quit and keeps the process alive until it has; a second one ends
/// the process at once, for a game that no longer answers.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    private ShutdownSignals() =>
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle), PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle)];

    /// <summary>Starts listening until the returned object is disposed.</summary>
    public static ShutdownSignals Listen() => new();

    /// <summary>Stops listening: the signals end the process again as they do by default.</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    // Runs on a thread of its own: it only logs and sets the quit flag, both safe from any thread.
    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            return;
        }

        context.Cancel = true;
        Log.Info($"Received {context.Signal}; shutting down.");
        Application.Quit();
    }
}
