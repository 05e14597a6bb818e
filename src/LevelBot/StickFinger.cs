using System.Numerics;
using Engine;

namespace LevelBot;

/// <summary>
/// The bot's finger on the runner's stick. It goes down low on the screen, as a thumb would, and
/// moves sideways by as much as the stick needs to put the hero where it is wanted: the stick
/// maps its value straight onto the track, one base radius on the screen from one side to the other.
/// </summary>
public sealed class StickFinger(HeadlessHost host)
{
    /// <summary>Where the thumb goes down, as fractions of the screen from its lower left.</summary>
    private static readonly Vector2 _rest = new(0.5f, 0.2f);

    private readonly HeadlessHost _host = host;
    private Vector2 _at;

    public bool IsDown { get; private set; }

    public void Press()
    {
        _at = new Vector2(Screen.Width, Screen.Height) * _rest;
        _host.Press(_at);
        IsDown = true;
    }

    public void Lift()
    {
        _host.Release(_at);
        IsDown = false;
    }

    /// <summary>Drags so that the hero, now at <paramref name="heroX"/> on a track of <paramref name="halfWidth"/>, comes to <paramref name="targetX"/>.</summary>
    public void Steer(FloatingJoystick stick, float heroX, float targetX, float halfWidth)
    {
        if (stick.background is not { } background)
        {
            return;
        }

        var radius = background.Size.X * 0.5f * (background.Canvas?.ScaleFactor ?? 1f);
        var move = (targetX - heroX) / (2f * halfWidth) * radius;
        if (MathF.Abs(move) < 1e-3f)
        {
            return;
        }

        _at.X += move;
        _host.Drag(_at);
    }
}
