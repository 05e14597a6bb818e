namespace Engine.Rendering2D;

/// <summary>
/// The font metrics text layout uses: the embedded font's, the same headless and in the window,
/// so that a label that overflows in the window overflows in a test.
/// </summary>
public static class FontMetrics
{
    /// <summary>The embedded font's measures.</summary>
    public static IFontMetrics Current => EmbeddedFont.Metrics;
}
