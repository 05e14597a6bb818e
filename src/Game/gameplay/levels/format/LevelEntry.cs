using System.Text.Json.Serialization;

/// <summary>
/// Something placed along the track at <see cref="Z"/>, named in its file by "kind". Each kind is
/// a type derived from this one and marked with <see cref="EntryKindAttribute"/>; the registry,
/// <see cref="EntryKinds"/>, finds it and its pieces.
/// </summary>
public abstract class LevelEntry
{
    /// <summary>Distance from the start line, in units.</summary>
    [JsonRequired]
    public float Z { get; init; }
}
