using System.Reflection;

namespace Engine.Rendering2D;

/// <summary>
/// The one font the game writes with, a committed open-licence TrueType file carried inside the
/// engine, so that headless layout and the window's drawing measure text from the same glyphs.
/// </summary>
public static class EmbeddedFont
{
    /// <summary>The font file's name, as embedded and as shipped beside its licence.</summary>
    public const string FileName = "DejaVuSans-Bold.ttf";

    private static readonly int[] _characters = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 224), .. Enumerable.Range(0x400, 0x60)];
    private static readonly Lazy<byte[]> _data = new(ReadData);
    private static readonly Lazy<TrueTypeMetrics> _metrics = new(() => TrueTypeMetrics.Read(Data.Span, _characters));

    /// <summary>The characters the font is drawn with: Latin with its accented letters, and Cyrillic. Others show as '?'.</summary>
    public static IReadOnlyList<int> Characters => _characters;

    /// <summary>The font file.</summary>
    public static ReadOnlyMemory<byte> Data => _data.Value;

    /// <summary>The font's measures for <see cref="Characters"/>, read from the file once.</summary>
    public static TrueTypeMetrics Metrics => _metrics.Value;

    private static byte[] ReadData()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Fonts/{FileName}")
            ?? throw new InvalidOperationException($"The font '{FileName}' is not embedded in the engine.");
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return data;
    }
}
