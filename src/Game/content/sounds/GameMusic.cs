using Engine;

namespace Content;

/// <summary>
/// The game's background music: a calm twenty-second loop in C major, synthesised note by note like the
/// effects, so nothing is recorded. Made on first use; every run gives the same samples.
/// </summary>
public static class GameMusic
{
    private const float BeatSeconds = 60f / 96f;
    private const int BeatsPerBar = 4;
    private const int Bars = 8;
    private const float LoopSeconds = Bars * BeatsPerBar * BeatSeconds;

    // Two bars each of C, A minor, F and G, as the frequencies of their root, third and fifth.
    private static readonly float[][] _chords =
    [
        [130.81f, 164.81f, 196.00f],
        [110.00f, 130.81f, 164.81f],
        [87.31f, 110.00f, 130.81f],
        [98.00f, 123.47f, 146.83f],
    ];

    // Scale steps of the C major pentatonic (C D E G A) for each eighth note of a bar; −1 rests.
    private static readonly int[][] _melody =
    [
        [0, -1, 2, 3, -1, 4, 3, -1],
        [2, -1, 1, 0, -1, -1, 1, -1],
        [4, -1, 3, 2, -1, 0, 2, -1],
        [3, -1, -1, 1, 2, -1, 4, -1],
    ];

    private static readonly float[] _pentatonic = [523.25f, 587.33f, 659.25f, 783.99f, 880.00f, 1046.50f];

    private static readonly Lazy<AudioClip> _loop = new(Compose);

    /// <summary>The loop; its end runs seamlessly into its start.</summary>
    public static AudioClip Loop => _loop.Value;

    private static AudioClip Compose()
    {
        var samples = new float[(int)MathF.Round(LoopSeconds * Synth.SampleRate)];
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = _chords[bar / 2 % _chords.Length];
            var barStart = bar * BeatsPerBar * BeatSeconds;
            if (bar % 2 == 0)
            {
                foreach (var note in chord)
                {
                    Add(samples, barStart, 2f * BeatsPerBar * BeatSeconds, t => 0.05f * Pad(note * 2f, t, 2f * BeatsPerBar * BeatSeconds));
                }
            }

            for (var beat = 0; beat < BeatsPerBar; beat += 2)
            {
                Add(samples, barStart + (beat * BeatSeconds), 1.5f, t => 0.16f * Pluck(chord[0] * 0.5f, t, 3f));
            }

            var line = _melody[bar % _melody.Length];
            for (var eighth = 0; eighth < line.Length; eighth++)
            {
                if (line[eighth] >= 0)
                {
                    var note = _pentatonic[line[eighth]];
                    Add(samples, barStart + (eighth * BeatSeconds / 2f), 1.2f, t => 0.07f * Pluck(note, t, 5f));
                }
            }

            for (var beat = 0; beat < BeatsPerBar; beat++)
            {
                Add(samples, barStart + ((beat + 0.5f) * BeatSeconds), 0.08f, t => 0.03f * Shaker(t));
            }
        }

        return AudioClip.Create("music", samples, Synth.SampleRate);
    }

    /// <summary>Adds a sound of <paramref name="seconds"/> from <paramref name="start"/>; what runs past the end wraps to the start.</summary>
    private static void Add(float[] samples, float start, float seconds, Func<float, float> sampleAt)
    {
        var first = (int)MathF.Round(start * Synth.SampleRate);
        var count = (int)(seconds * Synth.SampleRate);
        for (var i = 0; i < count; i++)
        {
            samples[(first + i) % samples.Length] += sampleAt(i / (float)Synth.SampleRate);
        }
    }

    // A marimba-like note: the tone and a quick high partial, struck and fading.
    private static float Pluck(float frequency, float t, float decay) =>
        Synth.Envelope(t, 0.004f, decay) * ((0.8f * Synth.Tone(frequency, t)) + (0.2f * Synth.Tone(frequency * 4f, t) * MathF.Exp(-t * 12f)));

    // A soft swell that fades in and out over its whole length, so chords overlap without a seam.
    private static float Pad(float frequency, float t, float length)
    {
        var swell = MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));
        return swell * ((0.7f * Synth.Tone(frequency, t)) + (0.3f * Synth.Tone(frequency * 1.003f, t)));
    }

    private static float Shaker(float t) => MathF.Exp(-t * 60f) * Synth.Noise(t);
}
