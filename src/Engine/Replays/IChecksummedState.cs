namespace Engine;

/// <summary>
/// A component whose state matters to a recording beyond its object's pose (a cart's items, a
/// run's phase, coins): the state checksum folds <see cref="ChecksummedState"/> into its object's entry.
/// </summary>
public interface IChecksummedState
{
    /// <summary>The component's state as one number; equal states give equal numbers. Read once a second, so it must not allocate.</summary>
    long ChecksummedState { get; }
}
