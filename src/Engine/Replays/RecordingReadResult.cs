namespace Engine;

/// <summary>A recording read from its file, or why it cannot be played.</summary>
public sealed record RecordingReadResult(Recording? Recording, ReplayRefusal Refusal, string? Problem);
