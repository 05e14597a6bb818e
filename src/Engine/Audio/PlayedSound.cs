namespace Engine;

/// <summary>One sound an <see cref="AudioRecorder"/> heard: the clip, how it was played and when (<see cref="Time.TimeSinceStart"/>).</summary>
public readonly record struct PlayedSound(AudioClip Clip, float Volume, float Pitch, float Time);
