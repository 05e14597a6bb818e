/*
 * Checks that the keyboard and gamepad maps together hold each Key but None exactly once; Concat
 * keeps duplicates.
 */
namespace Engine.Raylib.Tests;

public sealed class KeyboardSamplerTests
{
    [Fact]
    public void Every_engine_key_is_read_once_from_the_keyboard_or_the_gamepad()
    {
        var expected = Enum.GetValues<Key>().Where(key => key != Key.None).Order();

        Assert.Equal(expected, KeyboardSampler.MappedKeys.Concat(GamepadSampler.MappedKeys).Order());
    }
}
