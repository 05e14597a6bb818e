using System.Diagnostics;
using Engine;
using Vornex;

namespace Harness.Measuring;

/// <summary>
/// One level change, timed headless: the frames are run back to back, so the delays the loader
/// waits pass in game time and the wall-clock time is the work the change costs.
/// </summary>
internal sealed record LevelChange(double WorkMilliseconds, double LongestFrameMilliseconds, int Frames, double GameSeconds)
{
    // Longer than any change: the loader's waits are 0.35 s.
    private const int MaxFrames = 600;

    /// <summary>Asks for a change with <paramref name="request"/> and runs frames until the manager reports the new level loaded; null if it never does.</summary>
    public static LevelChange? Measure(HeadlessHost host, LevelManager manager, Action request)
    {
        var loaded = false;
        void OnLoaded() => loaded = true;
        manager.EventFinishLoading += OnLoaded;
        try
        {
            var start = Stopwatch.GetTimestamp();
            request();
            var longest = 0d;
            var frames = 0;
            while (!loaded && frames < MaxFrames)
            {
                var frameStart = Stopwatch.GetTimestamp();
                host.Step();
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                frames++;
            }

            var work = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            return loaded ? new LevelChange(work, longest, frames, frames * HeadlessHost.DefaultFrameTime) : null;
        }
        finally
        {
            manager.EventFinishLoading -= OnLoaded;
        }
    }
}
