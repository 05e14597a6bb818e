using System.Globalization;
using System.Numerics;
using Engine;

namespace Tessery.Utils;

/// <summary>
/// Random numbers from one source, seeded through <see cref="RandomSeeds"/>. A process starts it
/// from fresh entropy, so every play session draws differently; resetting the process state (as
/// the headless host does when it starts) seeds it with <see cref="DefaultSeed"/>, so those runs
/// repeat exactly, also when the first draw comes after the reset; a playback seeds it as the
/// recorded session was.
/// </summary>
public static class TesRandom
{
    public const int DefaultSeed = 12345;

    // 2^24 steps keep every value exactly representable as a float, with both ends reachable.
    private const int _steps = 1 << 24;

    private static Random _source = new(RandomSeeds.Claim(nameof(TesRandom), DefaultSeed, Seed));

    static TesRandom() => ProcessState.Register(() => Seed(RandomSeeds.Claim(nameof(TesRandom), DefaultSeed, Seed)));

    /// <summary>Restarts the source with <paramref name="aSeed"/>.</summary>
    public static void Seed(int aSeed) => _source = new Random(aSeed);

    /// <summary>A random value in [0, 1], both ends included.</summary>
    public static float Value => _source.Next(_steps + 1) / (float)_steps;

    /// <summary>Both bounds included; each bound is half as likely as an inner value (halves round to even).</summary>
    public static int Range(int aLower, int aUpper) => aLower + (int)MathF.Round(Value * (aUpper - aLower), MidpointRounding.ToEven);

    public static float Range(float aLower, float aUpper) => ((aUpper - aLower) * Value) + aLower;

    /// <summary>A value between the vector's x and y.</summary>
    public static float Range(Vector2 aValue) => aValue.X + ((aValue.Y - aValue.X) * Value);

    /// <summary>
    /// A new random identifier in the 8-4-4-4-12 hexadecimal form. It does not come from the
    /// seedable source: identifiers must differ between installs even in seeded runs.
    /// </summary>
    public static string GetGuidDefault() => Guid.NewGuid().ToString();

    /// <summary>Whole seconds since 1970 and two random numbers, joined by "-".</summary>
    public static string GetGuid()
    {
        var seconds = WallClock.UtcNow.ToUnixTimeSeconds();
        var first = (int)MathF.Round(Value * 1000000f);
        var second = (int)MathF.Round(Value * 1000000f);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds}-{first}-{second}");
    }
}
