using System.Numerics;
using Engine;

namespace Harness.Scenes;

/// <summary>
/// A finger on the shell's stick that walks the first sample level's player round both blocks of
/// spikes and into the goal: a list of legs, each a stick direction held until the player is far
/// enough that way.
/// </summary>
internal sealed class ShellPilot
{
    private const float StickReach = 100f;

    private static readonly (Vector2 Direction, Func<PlayerMovement, bool> Done)[] _legs =
    [
        (new Vector2(1f, 0f), static p => p.Transform.Position.X >= 1.5f),
        (new Vector2(0f, 1f), static p => p.Transform.Position.Z >= 13f),
        (new Vector2(-1f, 0f), static p => p.Transform.Position.X <= -1.6f),
        (new Vector2(0f, 1f), static p => p.Transform.Position.Z >= 20.5f),
        (new Vector2(1f, 0f), static p => p.Transform.Position.X >= 0f),
        (new Vector2(0f, 1f), static p => p.IsRunOver),
    ];

    private int _leg;

    /// <summary>Where the finger goes down: on the stick's area, low in the middle of the screen.</summary>
    public static Vector2 Press => new(Screen.Width * 0.5f, Screen.Height * 0.4f);

    /// <summary>Moves the finger for this frame along the current leg, moving on to the next leg once it is walked.</summary>
    public void Steer(HeadlessHost host, PlayerMovement player)
    {
        while (_leg < _legs.Length - 1 && _legs[_leg].Done(player))
        {
            _leg++;
        }

        host.Drag(Press + (_legs[_leg].Direction * StickReach));
    }
}
