using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Queues the first connected gamepad's buttons as the engine's gamepad keys, once per frame, so a pad steers, presses
/// and goes back through the same keys the keyboard does (and is recorded with them). The left stick counts as the d-pad
/// once pushed past half way. A pad plugged in later is taken up at once; one pulled out lets go of everything it held.
/// </summary>
internal sealed class GamepadSampler
{
    private const int PadSlots = 4;

    // A pushed stick lets go only well inside its press point, so it does not flicker at the edge.
    private const float StickPress = 0.5f;
    private const float StickRelease = 0.35f;

    private static readonly (Key Key, GamepadButton Button)[] _buttons =
    [
        (Key.GamepadA, GamepadButton.RightFaceDown), (Key.GamepadB, GamepadButton.RightFaceRight), (Key.GamepadStart, GamepadButton.MiddleRight),
        (Key.GamepadUp, GamepadButton.LeftFaceUp), (Key.GamepadDown, GamepadButton.LeftFaceDown),
        (Key.GamepadLeft, GamepadButton.LeftFaceLeft), (Key.GamepadRight, GamepadButton.LeftFaceRight),
        (Key.GamepadLeftShoulder, GamepadButton.LeftTrigger1), (Key.GamepadRightShoulder, GamepadButton.RightTrigger1),
    ];

    private readonly bool[] _held = new bool[_buttons.Length];
    private int _pad = -1;

    internal static IEnumerable<Key> MappedKeys => _buttons.Select(static pair => pair.Key);

    public void Sample()
    {
        var pad = FirstConnected();
        if (pad != _pad)
        {
            Log.Info(pad < 0 ? "The gamepad was disconnected." : $"Gamepad {pad} connected: {GetGamepadName_(pad)}.");
            _pad = pad;
        }

        for (var i = 0; i < _buttons.Length; i++)
        {
            var (key, button) = _buttons[i];
            var down = pad >= 0 && (IsGamepadButtonDown(pad, button) || StickPushes(pad, key, _held[i]));
            if (down == _held[i])
            {
                continue;
            }

            _held[i] = down;
            if (down)
            {
                Engine.Input.QueueKeyDown(key);
            }
            else
            {
                Engine.Input.QueueKeyUp(key);
            }
        }
    }

    private static int FirstConnected()
    {
        for (var pad = 0; pad < PadSlots; pad++)
        {
            if (IsGamepadAvailable(pad))
            {
                return pad;
            }
        }

        return -1;
    }

    private static bool StickPushes(int pad, Key key, bool held)
    {
        var reach = held ? StickRelease : StickPress;

        // The stick's y grows downwards.
        return key switch
        {
            Key.GamepadLeft => GetGamepadAxisMovement(pad, GamepadAxis.LeftX) < -reach,
            Key.GamepadRight => GetGamepadAxisMovement(pad, GamepadAxis.LeftX) > reach,
            Key.GamepadUp => GetGamepadAxisMovement(pad, GamepadAxis.LeftY) < -reach,
            Key.GamepadDown => GetGamepadAxisMovement(pad, GamepadAxis.LeftY) > reach,
            _ => false,
        };
    }
}
