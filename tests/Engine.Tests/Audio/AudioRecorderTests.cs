/*
 * Checks AudioRecorder as a bounded history: it holds at most Capacity sounds, drops the oldest
 * first and can be cleared.
 */
namespace Engine.Tests.Audio;

public sealed class AudioRecorderTests
{
    private static readonly AudioClip _beep = AudioClip.Generate("beep", 0.1f, t => MathF.Sin(MathF.Tau * 440f * t));

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(AudioRecorder.Capacity)]
    [InlineData(AudioRecorder.Capacity + 1)]
    [InlineData((3 * AudioRecorder.Capacity) + 7)]
    public void It_keeps_the_latest_sounds_oldest_first_and_no_more(int plays)
    {
        var recorder = new AudioRecorder();

        // The pitch numbers each play, so that the kept ones can be told apart.
        for (var play = 0; play < plays; play++)
        {
            recorder.Play(_beep, 1f, play);
        }

        var kept = Math.Min(plays, AudioRecorder.Capacity);
        // For 3 × Capacity + 7 plays, the kept pitches run from 2 × Capacity + 7 to 3 × Capacity +
        // 6.
        var expected = Enumerable.Range(plays - kept, kept).Select(static play => (float)play).ToArray();
        Assert.Equal(expected, recorder.Played.Select(static sound => sound.Pitch));
        // Played is read both by enumeration and by index, since the two must agree on the order
        // after old sounds have been dropped.
        Assert.Equal(expected, Enumerable.Range(0, recorder.Played.Count).Select(index => recorder.Played[index].Pitch));
        Assert.Throws<ArgumentOutOfRangeException>(() => recorder.Played[recorder.Played.Count]);
    }

    [Fact]
    public void Clearing_forgets_what_was_played_and_the_next_sound_is_the_first()
    {
        var recorder = new AudioRecorder();
        // More plays than fit, so Clear is tested after the oldest sounds have already been
        // dropped.
        for (var play = 0; play < AudioRecorder.Capacity + 10; play++)
        {
            recorder.Play(_beep, 1f, 1f);
        }

        recorder.Clear();
        recorder.Play(_beep, 0.5f, 2f);

        var sound = Assert.Single(recorder.Played);
        Assert.Equal((0.5f, 2f), (sound.Volume, sound.Pitch));
    }
}
