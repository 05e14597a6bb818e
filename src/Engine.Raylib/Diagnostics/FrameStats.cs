using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The frame figures of the last second, summed up once a second into the log and shown as a
/// narrow column in the window's lower right corner while the stats are on: the one corner that no
/// screen of the game fills with something a player reads or taps.
/// </summary>
internal sealed class FrameStats
{
    private const int FontSize = 10;
    private const int LineHeight = FontSize + 2;
    private const int Margin = 4;

    // Far more frames than a second holds at any frame rate a software renderer reaches.
    private readonly FrameSampleSet _lastSecond = new(8192);
    private long _windowStart = Stopwatch.GetTimestamp();
    private string _text = "measuring...";
    private int _lines = 1;
    private int _width = -1;

    public void Record(in FrameSample sample)
    {
        _lastSecond.Add(sample);
        if (Stopwatch.GetElapsedTime(_windowStart).TotalSeconds < 1d)
        {
            return;
        }

        // Once a second, so the text's allocation stays out of the frames between.
        var summary = _lastSecond.Summarize();
        Log.Info($"[Stats] {summary}");
        _text = summary.ToColumn();
        _lines = _text.Count(static c => c == '\n') + 1;
        _width = -1;
        _lastSecond.Clear();
        _windowStart = Stopwatch.GetTimestamp();
    }

    public void Draw()
    {
        // Measured once per text, not every frame.
        if (_width < 0)
        {
            _width = MeasureText(_text, FontSize);
        }

        var (width, height) = (_width + (2 * Margin), (_lines * LineHeight) + (2 * Margin));
        var (left, top) = (GetScreenWidth() - width, GetScreenHeight() - height);
        DrawRectangle(left, top, width, height, new Raylib_cs.Color(0, 0, 0, 170));
        DrawText(_text, left + Margin, top + Margin, FontSize, Raylib_cs.Color.White);

        // Flushed now, so that a capture taken before the frame is presented holds the figures.
        Rlgl.DrawRenderBatchActive();
    }
}
