namespace Engine;

/// <summary>
/// Told where each timed part of the frame begins and ends, so that a measuring tool can read its
/// own clock there; the engine reads none. Called on the main thread; it should not allocate.
/// </summary>
public interface IFramePartTimer
{
    /// <summary><paramref name="part"/> of the frame starts now.</summary>
    void Begin(FramePart part);

    /// <summary><paramref name="part"/> of the frame has ended now.</summary>
    void End(FramePart part);
}
