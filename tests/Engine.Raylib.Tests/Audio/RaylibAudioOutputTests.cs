/*
 * Opens the real audio output and plays six sounds, expecting one warning in all without a device
 * and none with one.
 */
namespace Engine.Raylib.Tests.Audio;

public sealed class RaylibAudioOutputTests : HeadlessTest
{

    [Fact]
    public void Without_a_sound_device_the_game_plays_silently_after_one_warning()
    {
        var warnings = new List<string>();
        Log.Logged += entry =>
        {
            // Entries that name a library are left out, so only the engine's own warnings count.
            if (entry.Severity == LogSeverity.Warning && entry.Library is null)
            {
                warnings.Add(entry.Message);
            }
        };
        var clip = AudioClip.Generate("tick", 0.05f, t => MathF.Sin(MathF.Tau * 880f * t));

        using (var output = RaylibAudioOutput.Open())
        {
            Engine.Audio.Output = output;
            for (var i = 0; i < 6; i++)
            {
                Engine.Audio.Play(clip, 0.5f, 1f + (i * 0.1f));
            }

            Assert.Equal(output.HasDevice ? 0 : 1, warnings.Count);
        }

        // The output is static and the one set above is now disposed, so it is replaced.
        Engine.Audio.Output = new AudioRecorder();
    }
}
