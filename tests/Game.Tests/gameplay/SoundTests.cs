/*
 * Checks the clips of RunnerSounds by the bounds of their samples, then the mute key by what the
 * headless host records as played. The test framework builds the class anew for each case, so each
 * starts its own host and disposes of it afterwards.
 */
using Engine;

namespace GameTests.Gameplay;

public sealed class SoundTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each name must match a public static property of RunnerSounds, since the test looks it up by
    /// reflection; a misspelt one fails on the null lookup.
    /// </summary>
    public static TheoryData<string> Clips => ["Pickup", "Plank", "Hammer", "Crash", "Roar", "Throw", "Hit", "Win", "Defeat"];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_effect_is_short_audible_and_never_clips(string name)
    {
        var clip = (AudioClip)typeof(RunnerSounds).GetProperty(name)!.GetValue(null)!;
        var samples = clip.Samples.ToArray();

        Assert.InRange(clip.Length, 0.05f, 1.5f);
        Assert.True(samples.Max(MathF.Abs) is > 0.1f and < 1f);
        Assert.True(MathF.Abs(samples[0]) < 0.05f, "It starts without a click.");
    }

    [Fact]
    public void M_switches_the_sound_off_and_on()
    {
        new SceneObject("Keys").AddComponent<MuteKey>();
        _host.Step();

        _host.TapKey(Key.M);
        Assert.True(Audio.Muted);
        Audio.Play(RunnerSounds.Pickup);
        Assert.Empty(_host.Sounds.Played);

        _host.TapKey(Key.M);
        Assert.False(Audio.Muted);
        Audio.Play(RunnerSounds.Pickup);
        // The play made while muted left no record, so the single entry is the one made after the
        // second key press.
        Assert.Single(_host.Sounds.Played);
    }
}
