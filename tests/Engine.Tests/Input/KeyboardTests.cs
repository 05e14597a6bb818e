/*
 * Queues key events on the headless host and checks the down, held and up states that the static
 * input reports frame by frame. A state changes only when the host steps, and the down and up
 * flags last for a single frame. The four steering directions, each on an arrow and a letter key,
 * are combined into one vector.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public sealed class KeyboardTests : HeadlessTest
{
    [Fact]
    public void A_key_goes_down_is_held_and_comes_up_one_frame_at_a_time()
    {
        Host.PressKey(Key.Space);
        Host.Step();
        Assert.True(Engine.Input.GetKeyDown(Key.Space));
        Assert.True(Engine.Input.GetKey(Key.Space));

        // A repeated press of a key that is already held, as key repeat sends, must not count as
        // going down again.
        Host.PressKey(Key.Space);
        Host.Step();
        Assert.False(Engine.Input.GetKeyDown(Key.Space));
        Assert.True(Engine.Input.GetKey(Key.Space));

        Host.ReleaseKey(Key.Space);
        Host.Step();
        Assert.True(Engine.Input.GetKeyUp(Key.Space));
        Assert.False(Engine.Input.GetKey(Key.Space));

        Host.Step();
        Assert.False(Engine.Input.GetKeyUp(Key.Space));
        Assert.False(Engine.Input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_seen_as_both()
    {
        Host.PressKey(Key.Escape);
        Host.ReleaseKey(Key.Escape);
        Host.Step();
        Assert.True(Engine.Input.GetKeyDown(Key.Escape));

        // The release was held back for one frame so that the press could be seen first.
        Host.Step();
        Assert.True(Engine.Input.GetKeyUp(Key.Escape));
        Assert.False(Engine.Input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_tapped_key_was_down_for_one_frame()
    {
        var seenDown = 0;
        // Counts inside the frame's update, because the key is already up again when the asserts
        // run.
        new SceneObject("reader").AddComponent<KeyWatcher>().OnFrame = () => seenDown += Engine.Input.GetKeyDown(Key.Enter) ? 1 : 0;

        Host.TapKey(Key.Enter);
        Host.Step();

        Assert.Equal(1, seenDown);
        Assert.False(Engine.Input.GetKey(Key.Enter));
    }

    /// <summary>
    /// Opposite keys cancel, two keys for the same direction count once, and a diagonal is scaled
    /// to length one: (1, 1) divided by √2 gives 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.Left, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.Right, Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Up, Key.Right }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.S, Key.A }, -0.70710677f, -0.70710677f)]
    public void The_steering_keys_read_as_a_stick_no_longer_than_one(Key[] held, float x, float y)
    {
        foreach (var key in held)
        {
            Host.PressKey(key);
        }

        Host.Step();

        var stick = Engine.Input.SteeringKeys;
        Assert.Equal(x, stick.X, 5);
        Assert.Equal(y, stick.Y, 5);
    }

    [Fact]
    public void A_reset_releases_every_key()
    {
        Host.PressKey(Key.Left);
        Host.Step();

        // No release event or step follows, so the reset itself must clear the held key.
        ProcessState.ResetAll();

        Assert.False(Engine.Input.GetKey(Key.Left));
        Assert.Equal(Vector2.Zero, Engine.Input.SteeringKeys);
    }

    private sealed class KeyWatcher : Behaviour
    {
        public Action? OnFrame { get; set; }

        protected override void OnUpdate() => OnFrame?.Invoke();
    }
}
