namespace Engine;

/// <summary>Where <see cref="Audio"/> sends the sounds the game plays: a device, or a recorder.</summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> now, over whatever else is playing.</summary>
    void Play(AudioClip clip, float volume, float pitch);

    /// <summary>Loops <paramref name="loop"/> as the music from its start, at <see cref="Audio.MusicLevel"/>; null stops it.</summary>
    void SetMusic(AudioClip? loop);
}
