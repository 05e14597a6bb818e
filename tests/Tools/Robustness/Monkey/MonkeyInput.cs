using System.Globalization;
using System.Numerics;
using Engine;
using Robustness.Flows;

namespace Robustness.Monkey;

/// <summary>
/// Seeded random input at a human pace: taps on what the screen offers and anywhere else,
/// drags of the stick, held and tapped keys, and now and then the window losing its focus.
/// Each gesture is planned as inputs at given frames, and the next one starts after a pause of
/// a fifth of a second to a second and a half. The same seed gives the same gestures on the same frames.
/// </summary>
internal sealed class MonkeyInput(int aSeed)
{
    private const int FingerId = 0;
    private const float FramesPerSecond = 60f;

    private static readonly Key[] _steeringKeys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.A, Key.D, Key.W, Key.S];
    private static readonly Key[] _otherKeys = [Key.Escape, Key.Space, Key.Enter, Key.Escape, Key.Tab, Key.F11];

    private readonly Random _random = new(aSeed);
    private readonly SortedList<(int Frame, int Order), Action<HeadlessHost>> _planned = [];
    private int _order;
    private int _nextGestureFrame = 1;

    /// <summary>The gestures begun so far, the latest last.</summary>
    public List<MonkeyAction> Actions { get; } = [];

    /// <summary>Queues this frame's inputs, planning a new gesture when the last one's pause is over.</summary>
    public void BeforeFrame(HeadlessHost aHost, int aFrame)
    {
        if (aFrame >= _nextGestureFrame)
        {
            var end = Plan(aFrame);
            _nextGestureFrame = end + Frames(0.2f + (_random.NextSingle() * 1.3f));
        }

        while (_planned.Count > 0 && _planned.Keys[0].Frame <= aFrame)
        {
            var input = _planned.Values[0];
            _planned.RemoveAt(0);
            input(aHost);
        }
    }

    // Returns the frame the gesture's last input comes in.
    private int Plan(int aFrame)
    {
        var roll = _random.NextSingle();
        var buttons = ScreenPoints.Clickables();
        if (roll < 0.4f && buttons.Count > 0)
        {
            var target = buttons[_random.Next(buttons.Count)];
            return Tap(aFrame, target, $"tap a button at {Describe(target)}");
        }

        if (roll < 0.55f)
        {
            var anywhere = RandomPoint(0f, 1f);
            return Tap(aFrame, anywhere, $"tap at {Describe(anywhere)}");
        }

        if (roll < 0.8f)
        {
            return Drag(aFrame);
        }

        if (roll < 0.94f)
        {
            var key = _steeringKeys[_random.Next(_steeringKeys.Length)];
            var held = Frames(0.1f + (_random.NextSingle() * 2f));
            Record(aFrame, $"hold {key} for {held} frames");
            At(aFrame, host => host.PressKey(key));
            At(aFrame + held, host => host.ReleaseKey(key));
            return aFrame + held;
        }

        if (roll < 0.99f)
        {
            var key = _otherKeys[_random.Next(_otherKeys.Length)];
            Record(aFrame, $"tap {key}");
            At(aFrame, host => host.PressKey(key));
            At(aFrame + 2, host => host.ReleaseKey(key));
            return aFrame + 2;
        }

        var away = Frames(0.5f + (_random.NextSingle() * 3f));
        Record(aFrame, $"the window loses its focus for {away} frames");
        At(aFrame, host => host.SetFocused(false));
        At(aFrame + away, host => host.SetFocused(true));
        return aFrame + away;
    }

    private int Tap(int aFrame, Vector2 aPoint, string aDescription)
    {
        Record(aFrame, aDescription);
        var held = 2 + _random.Next(8);
        At(aFrame, host => host.Press(aPoint, FingerId));
        At(aFrame + held, host => host.Release(aPoint, FingerId));
        return aFrame + held;
    }

    // A finger down in the lower part of the screen, where the stick sits, wandering, then lifted.
    private int Drag(int aFrame)
    {
        var start = RandomPoint(0.05f, 0.6f);
        var moves = 3 + _random.Next(28);
        var spacing = 1 + _random.Next(5);
        Record(aFrame, $"drag from {Describe(start)}, {moves} moves {spacing} frames apart");
        At(aFrame, host => host.Press(start, FingerId));
        var point = start;
        var frame = aFrame;
        for (var move = 0; move < moves; move++)
        {
            frame += spacing;
            point = Vector2.Clamp(point + new Vector2((_random.NextSingle() - 0.5f) * 120f, (_random.NextSingle() - 0.5f) * 80f), Vector2.Zero, new Vector2(Screen.Width - 1, Screen.Height - 1));
            var at = point;
            At(frame, host => host.Drag(at, FingerId));
        }

        var end = point;
        At(frame + spacing, host => host.Release(end, FingerId));
        return frame + spacing;
    }

    private Vector2 RandomPoint(float aLowest, float aHighest) =>
        new(_random.NextSingle() * Screen.Width, (aLowest + (_random.NextSingle() * (aHighest - aLowest))) * Screen.Height);

    private void At(int aFrame, Action<HeadlessHost> aInput) => _planned.Add((aFrame, _order++), aInput);

    private void Record(int aFrame, string aDescription) => Actions.Add(new MonkeyAction(Actions.Count + 1, aFrame, aDescription));

    private static int Frames(float aSeconds) => Math.Max(1, (int)MathF.Round(aSeconds * FramesPerSecond));

    private static string Describe(Vector2 aPoint) => string.Create(CultureInfo.InvariantCulture, $"({aPoint.X:F0}, {aPoint.Y:F0})");
}
