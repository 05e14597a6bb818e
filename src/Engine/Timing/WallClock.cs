namespace Engine;

/// <summary>
/// The engine's one reading of the machine's clock, for what must carry the real date: log
/// timestamps, the names of damaged files kept aside, and identifiers that must differ between
/// sessions (the log rotates by size, not by date). Play never depends on it: game logic runs on
/// <see cref="Time"/>, which the host advances. The build bans every other clock in the engine,
/// the framework and the game (BannedSymbols.txt at the repository root), so this file is the
/// only exemption.
/// </summary>
public static class WallClock
{
    static WallClock() => ProcessState.Register(() => Source = SystemClock);

#pragma warning disable RS0030 // The one place allowed to read the machine's clock.
    private static TimeProvider SystemClock => TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>The current moment in UTC.</summary>
    public static DateTimeOffset UtcNow => Source.GetUtcNow();

    /// <summary>Where the time comes from; tests put a fixed clock here.</summary>
    internal static TimeProvider Source { get; set; } = SystemClock;
}
