using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

namespace Harness.Scenes;

/// <summary>
/// Writes what one finger did in a headless run as the game's <c>--touch</c> script, frame by frame,
/// so that the window can be given the same input at the same frames. A held finger's place is
/// written again just before it moves on, since the script slides a finger between its steps.
/// </summary>
internal sealed class TouchRecorder
{
    private const int FingerId = 0;

    private readonly StringBuilder _script = new();
    private Vector2? _last;
    private int _lastWritten;

    public string Script => _script.ToString();

    /// <summary>Reads the finger as the frame just run saw it.</summary>
    public void Record(HeadlessHost host)
    {
        var frame = Time.FrameCount;
        if (Finger() is not { } touch)
        {
            return;
        }

        if (!touch.IsDown)
        {
            Write(frame, null);
            _last = null;
            return;
        }

        if (touch.Phase == TouchPhase.Began || touch.Position != _last)
        {
            if (touch.Phase != TouchPhase.Began && _last is { } held && _lastWritten < frame - 1)
            {
                Write(frame - 1, held);
            }

            Write(frame, touch.Position);
            _last = touch.Position;
        }
    }

    private static Touch? Finger()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i).FingerId == FingerId)
            {
                return Input.GetTouch(i);
            }
        }

        return null;
    }

    private void Write(int frame, Vector2? point)
    {
        if (_script.Length > 0)
        {
            _script.Append(';');
        }

        _script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(':');
        _script.Append(point is { } p ? string.Create(CultureInfo.InvariantCulture, $"{p.X / Screen.Width:F6},{p.Y / Screen.Height:F6}") : "up");
        _lastWritten = frame;
    }
}
