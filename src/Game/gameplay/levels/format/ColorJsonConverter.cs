/*
 * Converts colours between JSON text and Color by way of one byte per channel, raising a
 * JsonException that quotes the offending value when the text does not fit.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

/// <summary>Reads and writes a colour as "#RRGGBB" (or "#RRGGBBAA").</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        // The lengths count the '#', so 6 or 8 digits remain, which always fit a uint.
        if (text is not { Length: 7 or 9 } || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            throw new JsonException($"expected a colour as \"#RRGGBB\", not {Describe(ref reader, text)}");
        }

        if (text.Length == 7)
        {
            // Six digits carry no alpha, so they move up a byte and get an opaque one: 336699
            // becomes 336699FF.
            value = (value << 8) | 0xFF;
        }

        return new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
        // Opaque alpha is left out, since Read fills it in again.
        var alpha = Byte(value.a) == 255 ? string.Empty : $"{Byte(value.a):X2}";
        writer.WriteStringValue($"#{Byte(value.r):X2}{Byte(value.g):X2}{Byte(value.b):X2}{alpha}");
    }

    private static string Describe(ref Utf8JsonReader reader, string? text) =>
        text is not null ? $"\"{text}\"" : reader.TokenType.ToString().ToLowerInvariant();
}
