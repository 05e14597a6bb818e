using System.Globalization;

namespace Engine.Raylib;

/// <summary>Frame figures over a run of frames: the median of each, and the 99th percentile of the frame time.</summary>
public readonly record struct FrameSummary(
    int Frames,
    double MedianFrame,
    double Percentile99Frame,
    double MedianEngine,
    double MedianWorld,
    double MedianScreen,
    double MedianPresent,
    int DrawCalls,
    int Vertices)
{
    /// <summary>Frames per second at the median frame time.</summary>
    public double FramesPerSecond => MedianFrame > 0d ? 1000d / MedianFrame : 0d;

    /// <summary>One line, the same in the overlay, the log and a benchmark's output.</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{FramesPerSecond:F1} fps, frame {MedianFrame:F2} ms median, {Percentile99Frame:F2} ms p99; {DrawCalls} draws, {Vertices} vertices; engine {MedianEngine:F2} ms, 3D {MedianWorld:F2} ms, 2D {MedianScreen:F2} ms, present {MedianPresent:F2} ms");

    /// <summary>The same figures as a narrow column of short lines (times in milliseconds), for the window's corner.</summary>
    public string ToColumn() => string.Create(
        CultureInfo.InvariantCulture,
        $"{FramesPerSecond:F1} fps\nframe {MedianFrame:F2}\np99 {Percentile99Frame:F2}\n{DrawCalls} draws\n{Vertices} vtx\nengine {MedianEngine:F2}\n3D {MedianWorld:F2}\n2D {MedianScreen:F2}\npresent {MedianPresent:F2}");
}
