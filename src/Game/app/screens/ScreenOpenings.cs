using Engine;

namespace Vornex;

/// <summary>Counts the openings of every screen, so that the one opened last can be told from the others.</summary>
public static class ScreenOpenings
{
    private static long _count;

    static ScreenOpenings() => ProcessState.Register(static () => _count = 0);

    /// <summary>The number of the opening that happens now; each is larger than every one before it.</summary>
    public static long Next() => ++_count;
}
