namespace Engine.Rendering2D;

/// <summary>
/// The font metrics text layout uses. Headless runs measure with a fixed pitch; the desktop
/// host installs the metrics of the font it bakes, so layout and drawing agree.
/// </summary>
public static class FontMetrics
{
    static FontMetrics() => ProcessState.Register(() => Current = FixedPitch.Instance);

    public static IFontMetrics Current { get; set; } = FixedPitch.Instance;

    /// <summary>Every character half an em wide; lines 1.2 em apart.</summary>
    public sealed class FixedPitch : IFontMetrics
    {
        public static readonly FixedPitch Instance = new();

        public float Advance(char character, float fontSize) => fontSize * 0.5f;

        public float LineHeight(float fontSize) => fontSize * 1.2f;

        public float Ascent(float fontSize) => fontSize * 0.95f;
    }
}
