/*
 * Checks the static Engine.Audio through what reaches the headless host's sound recorder. Calls to
 * Play pass through muting, the player's volume and the range limits before a sound is recorded,
 * while music is judged by MusicLevel and by the clip held at the output. Audio settings are
 * process-wide, so the tests rely on the base class to start each one from a fresh run.
 */
using System.Numerics;

namespace Engine.Tests.Audio;

public sealed class AudioTests : HeadlessTest
{
    private static readonly AudioClip _beep = AudioClip.Generate("beep", 0.1f, t => MathF.Sin(MathF.Tau * 440f * t));
    private static readonly AudioClip _loop = AudioClip.Generate("loop", 0.5f, t => 0.2f * MathF.Sin(MathF.Tau * 220f * t));

    [Fact]
    public void Sounds_played_by_the_game_are_recorded_in_order_with_their_volume_pitch_and_time()
    {
        var player = new SceneObject("player").AddComponent<PlayOnTap>();
        player.Clip = _beep;

        Host.StepFrames(30);
        Host.Tap(new Vector2(10f, 10f));
        Host.StepFrames(30);
        Host.Tap(new Vector2(10f, 10f));

        Assert.Equal(2, Host.Sounds.Played.Count);
        var (clip, volume, pitch, time) = Host.Sounds.Played[0];
        Assert.Equal((_beep, 0.5f, 1.5f), (clip, volume, pitch));
        // The press is seen in the frame after the 30 stepped ones, the 31st. The second comes 32
        // frames later, in the 63rd, because the first Tap itself takes two frames.
        Assert.Equal(31f / 60f, time, 0.001f);
        Assert.Equal(63f / 60f, Host.Sounds.Played[1].Time, 0.001f);
    }

    [Fact]
    public void Nothing_is_played_while_muted_and_playing_resumes_when_unmuted()
    {
        Engine.Audio.Muted = true;
        Engine.Audio.Play(_beep);
        Engine.Audio.Muted = false;
        Engine.Audio.Play(_beep, 0.25f);

        // The muted sound is dropped, not held back until unmuting.
        Assert.Equal([0.25f], Host.Sounds.Played.Select(sound => sound.Volume));
    }

    [Theory]
    [InlineData(1.5f, 1f, 1f, 1f)]
    [InlineData(0.5f, 9f, 0.5f, Engine.Audio.MaxPitch)]
    [InlineData(0.5f, 0f, 0.5f, Engine.Audio.MinPitch)]
    [InlineData(0.5f, float.NaN, 0.5f, 1f)]
    public void Volume_and_pitch_are_kept_in_range(float volume, float pitch, float playedVolume, float playedPitch)
    {
        // Volume 1.5 is cut to 1, and pitch is held between MinPitch and MaxPitch. NaN has no
        // nearest limit, so it falls back to the normal pitch of 1.
        Engine.Audio.Play(_beep, volume, pitch);

        var played = Assert.Single(Host.Sounds.Played);
        Assert.Equal((playedVolume, playedPitch), (played.Volume, played.Pitch));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_silent_play_is_dropped(float volume)
    {
        // NaN is dropped like zero and negative volumes; it is not treated as full volume.
        Engine.Audio.Play(_beep, volume);

        Assert.Empty(Host.Sounds.Played);
    }

    [Fact]
    public void A_clip_copies_and_clamps_its_samples_and_knows_its_length()
    {
        float[] samples = [0f, 2f, -3f, float.PositiveInfinity, 0.5f, -0.5f];
        var clip = AudioClip.Create("stereo", samples, 3, channels: 2);
        // Changing the source array afterwards must not reach the clip, whose first sample stays
        // 0.
        samples[0] = 1f;

        // 2 and -3 are clamped to 1 and -1, but infinity becomes silence. Six samples in two
        // channels make 3 frames, which last 1 s at 3 frames per second.
        Assert.Equal([0f, 1f, -1f, 0f, 0.5f, -0.5f], clip.Samples.ToArray());
        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(1f, clip.Length);
        // 0.1 s giving 2205 frames means Generate works at 22050 frames per second.
        Assert.Equal(2205, _beep.FrameCount);
    }

    [Theory]
    [InlineData(0, 22050, 1)]
    [InlineData(3, 22050, 2)]
    [InlineData(4, 0, 1)]
    [InlineData(4, 22050, 3)]
    public void A_clip_needs_whole_frames_a_sample_rate_and_one_or_two_channels(int sampleCount, int sampleRate, int channels)
    {
        // Three samples cannot fill whole stereo frames. The base type ArgumentException is
        // accepted, so derived exceptions such as the out-of-range one pass too.
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[sampleCount], sampleRate, channels));
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.2f, 1f, 0.2f)]
    public void The_players_volume_scales_every_sound(float playerVolume, float volume, float played)
    {
        Engine.Audio.Volume = playerVolume;

        Engine.Audio.Play(_beep, volume);

        // The two volumes are multiplied: 0.5 × 0.5 = 0.25.
        Assert.Equal(played, Assert.Single(Host.Sounds.Played).Volume, 0.0001f);
    }

    [Fact]
    public void At_zero_volume_nothing_is_played_and_the_music_is_silent()
    {
        Engine.Audio.PlayMusic(_loop);
        Engine.Audio.Volume = 0f;

        Engine.Audio.Play(_beep);

        Assert.Empty(Host.Sounds.Played);
        // The music was started before the volume changed, so its level follows the setting and is
        // not fixed by PlayMusic.
        Assert.Equal(0f, Engine.Audio.MusicLevel);
    }

    [Fact]
    public void The_music_follows_the_switch_and_the_volume_and_goes_to_the_output()
    {
        Engine.Audio.PlayMusic(_loop);
        Engine.Audio.Volume = 0.5f;
        var level = Engine.Audio.MusicLevel;
        Engine.Audio.Muted = true;
        var muted = Engine.Audio.MusicLevel;
        Engine.Audio.Muted = false;

        Assert.Same(_loop, Host.Sounds.Music);
        // The level is the player's volume times MusicLoudness. Muting takes it to 0 without
        // removing the clip from the output; StopMusic does remove it.
        Assert.Equal(0.5f * Engine.Audio.MusicLoudness, level, 0.0001f);
        Assert.Equal(0f, muted);

        Engine.Audio.StopMusic();
        Assert.Null(Host.Sounds.Music);
        Assert.Equal(0f, Engine.Audio.MusicLevel);
    }

    [Fact]
    public void The_music_ducks_under_a_ducking_clip_for_its_length_then_comes_back_in_real_time()
    {
        var roar = AudioClip.Generate("roar", 1f, t => MathF.Sin(MathF.Tau * 110f * t), ducksMusic: true);
        Engine.Audio.PlayMusic(_loop);
        var full = Engine.Audio.MusicLevel;
        Engine.Audio.Play(_beep);
        // An ordinary clip leaves the music alone; only one generated with ducksMusic lowers it.
        Assert.Equal(full, Engine.Audio.MusicLevel);

        // With game time stopped, the music can come back only if ducking is timed in real time.
        Time.TimeScale = 0f;
        // At pitch 2 the 1 s clip lasts 0.5 s, or 30 frames. After 45 frames the level is
        // therefore partway back up, and after 105 it is full again. The drop itself needs no
        // step, as the level is read straight after Play.
        Engine.Audio.Play(roar, 1f, 2f);
        var during = Engine.Audio.MusicLevel;
        Host.StepFrames(45);
        var releasing = Engine.Audio.MusicLevel;
        Host.StepFrames(60);

        Assert.Equal(full * Engine.Audio.DuckedShare, during, 0.0001f);
        Assert.InRange(releasing, during + 0.001f, full - 0.001f);
        Assert.Equal(full, Engine.Audio.MusicLevel);
    }

    private sealed class PlayOnTap : Behaviour
    {
        public AudioClip? Clip { get; set; }

        protected override void OnUpdate()
        {
            // Clip must be set before the first tap, because the play below does not check it for
            // null.
            if (Engine.Input.PointerPressed)
            {
                Engine.Audio.Play(Clip!, 0.5f, 1.5f);
            }
        }
    }
}
