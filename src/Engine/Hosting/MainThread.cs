using System.Collections.Concurrent;

namespace Engine;

/// <summary>Hands work from other threads (file reads, downloads) back to the frame loop.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> _queue = new();

    static MainThread() => ProcessState.Register(_queue.Clear);

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => _queue.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    internal static void Drain()
    {
        while (_queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
