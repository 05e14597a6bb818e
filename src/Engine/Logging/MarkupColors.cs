/*
 * Turns the value of a colour tag into a Color32 and reports failure through the return value
 * instead of throwing. TryParse sends anything that starts with # and has more characters to
 * TryParseHex, and looks up everything else in a fixed name table that ignores case. The table is
 * only read after it is built.
 */
using System.Globalization;

namespace Engine;

/// <summary>Colour values of the colour tag: <c>#rgb</c>, <c>#rgba</c>, <c>#rrggbb</c>, <c>#rrggbbaa</c> or a common colour name.</summary>
internal static class MarkupColors
{
    private static readonly Dictionary<string, Color32> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255),
        ["black"] = new(0, 0, 0),
        ["blue"] = new(0, 0, 255),
        ["brown"] = new(165, 42, 42),
        ["cyan"] = new(0, 255, 255),
        ["darkblue"] = new(0, 0, 160),
        ["fuchsia"] = new(255, 0, 255),
        ["gray"] = new(128, 128, 128),
        ["green"] = new(0, 128, 0),
        ["grey"] = new(128, 128, 128),
        ["lightblue"] = new(173, 216, 230),
        ["lime"] = new(0, 255, 0),
        ["magenta"] = new(255, 0, 255),
        ["maroon"] = new(128, 0, 0),
        ["navy"] = new(0, 0, 128),
        ["olive"] = new(128, 128, 0),
        ["orange"] = new(255, 165, 0),
        ["purple"] = new(128, 0, 128),
        ["red"] = new(255, 0, 0),
        ["silver"] = new(192, 192, 192),
        ["teal"] = new(0, 128, 128),
        ["white"] = new(255, 255, 255),
        ["yellow"] = new(255, 255, 0),
    };

    public static bool TryParse(ReadOnlySpan<char> value, out Color32 color)
    {
        // A lone # fails this test and then the name lookup too, so TryParseHex always gets at
        // least one digit.
        if (value.Length > 1 && value[0] == '#')
        {
            return TryParseHex(value[1..], out color);
        }

        return _named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out Color32 color)
    {
        color = default;
        // AllowHexSpecifier admits no sign, spaces or 0x prefix, and a value beyond 32 bits fails
        // here.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var number))
        {
            return false;
        }

        switch (digits.Length)
        {
            case 3:
            case 4:
                // Three digits gain an opaque alpha nibble: f80 becomes 0xF80F, which widens to
                // 255, 136, 0, 255.
                number = digits.Length == 3 ? (number << 4) | 0xF : number;
                color = new Color32(Nibble(number, 3), Nibble(number, 2), Nibble(number, 1), Nibble(number, 0));
                return true;
            case 6:
            case 8:
                // Six digits gain alpha 0xFF, so both lengths unpack as red, green, blue, alpha
                // from the top byte down.
                number = digits.Length == 6 ? (number << 8) | 0xFF : number;
                color = new Color32((byte)(number >> 24), (byte)(number >> 16), (byte)(number >> 8), (byte)number);
                return true;
            default:
                return false;
        }
    }

    // A short-form digit d stands for the byte dd.
    private static byte Nibble(uint number, int index) => (byte)(((number >> (index * 4)) & 0xF) * 0x11);
}
