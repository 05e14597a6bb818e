/*
 * Checks that gamepad directions feed the same SteeringKeys value as the arrow keys, with y
 * pointing up.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public sealed class GamepadKeysTests : HeadlessTest
{
    [Theory]
    [InlineData(Key.Left, Key.GamepadLeft, -1f, 0f)]
    [InlineData(Key.Right, Key.GamepadRight, 1f, 0f)]
    [InlineData(Key.Up, Key.GamepadUp, 0f, 1f)]
    [InlineData(Key.Down, Key.GamepadDown, 0f, -1f)]
    public void The_pads_directions_steer_through_the_same_values_as_the_keys(Key keyboard, Key pad, float x, float y)
    {
        var byKey = SteeringWhileHeld(keyboard);
        var byPad = SteeringWhileHeld(pad);

        Assert.Equal(new Vector2(x, y), byKey);
        Assert.Equal(byKey, byPad);
    }

    [Fact]
    public void A_direction_held_on_the_pad_and_the_keyboard_at_once_counts_once_and_opposite_ones_cancel()
    {
        Host.PressKey(Key.Right);
        Host.PressKey(Key.GamepadRight);
        Host.Step();
        Assert.Equal(new Vector2(1f, 0f), Engine.Input.SteeringKeys);

        // Both rights are still held here. Were they counted twice, one left would leave x at 1;
        // zero shows that each direction counts once.
        Host.PressKey(Key.GamepadLeft);
        Host.Step();
        Assert.Equal(Vector2.Zero, Engine.Input.SteeringKeys);
    }

    private Vector2 SteeringWhileHeld(Key key)
    {
        Host.PressKey(key);
        Host.Step();
        var steering = Engine.Input.SteeringKeys;
        // Releasing the key and stepping again clears the steering, so the next key in the same
        // test is measured alone.
        Host.ReleaseKey(key);
        Host.Step();
        return steering;
    }
}
