/*
 * Compares the sorted mapped keys with all enum values but Key.None, so a missing key and a
 * duplicate both fail.
 */
namespace Engine.Raylib.Tests;

public sealed class KeyboardSamplerTests
{
    [Fact]
    public void Every_engine_key_is_read_from_the_keyboard_once()
    {
        var expected = Enum.GetValues<Key>().Where(key => key != Key.None).Order();

        Assert.Equal(expected, KeyboardSampler.MappedKeys.Order());
    }
}
