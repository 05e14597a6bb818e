using System.Globalization;
using System.Numerics;
using Engine;

namespace Tessery.Utils;

/// <summary>
/// Random numbers from one seeded source, so runs with the same seed repeat exactly. The source
/// returns to <see cref="DefaultSeed"/> when the host starts.
/// </summary>
public static class TesRandom
{
    public const int DefaultSeed = 12345;

    // 2^24 steps keep every value exactly representable as a float, with both ends reachable.
    private const int _steps = 1 << 24;

    private static Random _source = new(DefaultSeed);

    static TesRandom() => ProcessState.Register(() => Seed(DefaultSeed));

    /// <summary>Restarts the source with <paramref name="aSeed"/>.</summary>
    public static void Seed(int aSeed) => _source = new Random(aSeed);

    /// <summary>A random value in [0, 1], both ends included.</summary>
    public static float Value => _source.Next(_steps + 1) / (float)_steps;

    /// <summary>Both bounds included; each bound is half as likely as an inner value (halves round to even).</summary>
    public static int Range(int aLower, int aUpper) => aLower + (int)MathF.Round(Value * (aUpper - aLower), MidpointRounding.ToEven);

    public static float Range(float aLower, float aUpper) => ((aUpper - aLower) * Value) + aLower;

    /// <summary>A value between the vector's x and y.</summary>
    public static float Range(Vector2 aValue) => aValue.X + ((aValue.Y - aValue.X) * Value);

    /// <summary>A random identifier in the 8-4-4-4-12 hexadecimal form, drawn from the seeded source.</summary>
    public static string GetGuidDefault()
    {
        Span<byte> bytes = stackalloc byte[16];
        _source.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes).ToString();
    }

    /// <summary>Whole seconds since 1970 and two random numbers, joined by "-".</summary>
    public static string GetGuid()
    {
        var seconds = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var first = (int)MathF.Round(Value * 1000000f);
        var second = (int)MathF.Round(Value * 1000000f);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds}-{first}-{second}");
    }
}
