using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The frame figures of the last second, summed up once a second into the log and shown in the
/// window's upper left corner while the stats are on.
/// </summary>
internal sealed class FrameStats
{
    private const int FontSize = 10;
    private const int Margin = 4;
    private const int Lines = 3;

    // Far more frames than a second holds at any frame rate a software renderer reaches.
    private readonly FrameSampleSet _lastSecond = new(8192);
    private long _windowStart = Stopwatch.GetTimestamp();
    private string _text = "measuring...";

    public void Record(in FrameSample sample)
    {
        _lastSecond.Add(sample);
        if (Stopwatch.GetElapsedTime(_windowStart).TotalSeconds < 1d)
        {
            return;
        }

        // Once a second, so the text's allocation stays out of the frames between.
        var line = _lastSecond.Summarize().ToString();
        Log.Info($"[Stats] {line}");
        _text = line.Replace("; ", "\n", StringComparison.Ordinal);
        _lastSecond.Clear();
        _windowStart = Stopwatch.GetTimestamp();
    }

    public void Draw()
    {
        var width = MeasureText(_text, FontSize);
        DrawRectangle(0, 0, width + (2 * Margin), (Lines * (FontSize + 2)) + (2 * Margin), new Raylib_cs.Color(0, 0, 0, 170));
        DrawText(_text, Margin, Margin, FontSize, Raylib_cs.Color.White);

        // Flushed now, so that a capture taken before the frame is presented holds the figures.
        Rlgl.DrawRenderBatchActive();
    }
}
