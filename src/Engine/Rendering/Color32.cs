namespace Engine;

/// <summary>A colour of four bytes.</summary>
public record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    /// <summary>Each component clamped to [0, 1] and rounded to the nearest of 256 steps.</summary>
    public static explicit operator Color32(Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    private static byte ToByte(float value) => (byte)Math.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
