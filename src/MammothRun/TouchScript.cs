using System.Globalization;
using System.Numerics;
using Engine;

namespace MammothRun;

/// <summary>
/// A scripted finger for screenshots: "FRAME:X,Y" steps, where X and Y are fractions of the
/// window from its lower left, and "FRAME:up". The first step puts the finger down, the next ones
/// drag it there in a straight line over the frames between, "up" lifts it. "FRAME:key:NAME"
/// taps a key (a name such as B, P or Escape) in that frame and "FRAME:wheel:N" turns the mouse
/// wheel N steps (negative: towards the user), whatever the finger does.
/// </summary>
internal sealed class TouchScript
{
    /// <summary>Clear of the mouse's finger, so the window's own pointer cannot interfere.</summary>
    public const int FingerId = 7;

    private const string KeyStep = "key:";
    private const string WheelStep = "wheel:";

    private readonly (int Frame, Vector2? Point)[] _steps;
    private readonly (int Frame, Key Key)[] _keys;
    private readonly (int Frame, float Steps)[] _wheel;

    private TouchScript((int Frame, Vector2? Point)[] steps, (int Frame, Key Key)[] keys, (int Frame, float Steps)[] wheel)
    {
        _steps = steps;
        _keys = keys;
        _wheel = wheel;
    }

    /// <summary>The script, or why the text is not one.</summary>
    public static (TouchScript? Script, string? Error) Parse(string text)
    {
        var steps = new List<(int Frame, Vector2? Point)>();
        var keys = new List<(int Frame, Key Key)>();
        var wheel = new List<(int Frame, float Steps)>();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var colon = part.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0 || !int.TryParse(part.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            {
                return (null, $"--touch needs steps of FRAME:X,Y or FRAME:up, not '{part}'.");
            }

            var where = part[(colon + 1)..];
            if (where.StartsWith(KeyStep, StringComparison.Ordinal))
            {
                if (!Enum.TryParse<Key>(where[KeyStep.Length..], out var key) || !Enum.IsDefined(key) || char.IsAsciiDigit(where[KeyStep.Length]))
                {
                    return (null, $"--touch needs a key's name after 'key:', such as B or Escape, not '{where[KeyStep.Length..]}'.");
                }

                keys.Add((frame, key));
                continue;
            }

            if (where.StartsWith(WheelStep, StringComparison.Ordinal))
            {
                if (!float.TryParse(where[WheelStep.Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var turn) || !float.IsFinite(turn))
                {
                    return (null, $"--touch needs a number of steps after 'wheel:', such as 3 or -2, not '{where[WheelStep.Length..]}'.");
                }

                wheel.Add((frame, turn));
                continue;
            }

            Vector2? point = where == "up" ? null : ParsePoint(where);
            if (where != "up" && point is null)
            {
                return (null, $"--touch needs X,Y as fractions of the window from 0 to 1, not '{where}'.");
            }

            if (steps.Count > 0 && frame <= steps[^1].Frame)
            {
                return (null, "--touch steps go in order of frame.");
            }

            if ((steps.Count == 0 || steps[^1].Point is null) && point is null)
            {
                return (null, "--touch lifts a finger that is not down.");
            }

            steps.Add((frame, point));
        }

        return steps.Count + keys.Count + wheel.Count == 0 ? (null, "--touch needs at least one step.") : (new TouchScript([.. steps], [.. keys], [.. wheel]), null);
    }

    /// <summary>Queues what the finger and the keys do in frame <paramref name="frame"/>, before that frame runs.</summary>
    public void QueueFor(int frame)
    {
        foreach (var (at, key) in _keys)
        {
            if (frame == at)
            {
                Input.QueueKeyDown(key);
            }
            else if (frame == at + 1)
            {
                Input.QueueKeyUp(key);
            }
        }

        foreach (var (at, turn) in _wheel)
        {
            if (frame == at)
            {
                Input.QueueScroll(turn);
            }
        }

        for (var i = 0; i < _steps.Length; i++)
        {
            var (at, point) = _steps[i];
            var isDown = i > 0 && _steps[i - 1].Point is not null;
            if (frame == at)
            {
                Queue(point, isDown, i > 0 ? _steps[i - 1].Point : null);
                return;
            }

            if (frame < at)
            {
                // Between two points the finger slides; before the first step, or after a lift, nothing.
                if (isDown && point is { } next && _steps[i - 1].Point is { } previous)
                {
                    var t = (frame - _steps[i - 1].Frame) / (float)(at - _steps[i - 1].Frame);
                    Input.QueueTouchMove(FingerId, ToScreen(Vector2.Lerp(previous, next, t)));
                }

                return;
            }
        }
    }

    private static void Queue(Vector2? point, bool isDown, Vector2? previous)
    {
        if (point is not { } target)
        {
            Input.QueueTouchUp(FingerId, ToScreen(previous!.Value));
        }
        else if (isDown)
        {
            Input.QueueTouchMove(FingerId, ToScreen(target));
        }
        else
        {
            Input.QueueTouchDown(FingerId, ToScreen(target));
        }
    }

    private static Vector2? ParsePoint(string text)
    {
        var comma = text.IndexOf(',', StringComparison.Ordinal);
        return comma > 0
            && float.TryParse(text.AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(text.AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            && x is >= 0f and <= 1f && y is >= 0f and <= 1f
            ? new Vector2(x, y)
            : null;
    }

    private static Vector2 ToScreen(Vector2 fraction) => fraction * new Vector2(Screen.Width, Screen.Height);
}
