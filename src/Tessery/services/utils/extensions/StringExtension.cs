using System.Globalization;
using System.Text;
using Engine;

namespace Tessery.Extensions;

/// <summary>Text helpers: emptiness, hex colours, display names, numbers and paths.</summary>
public static class StringExtension
{
    // Shared by Nicify; main thread only.
    private static readonly StringBuilder _buffer = new();

    public static bool IsNullOrEmpty(this string? aStr, bool aTrimSpaces = false) =>
        aStr is null || (aTrimSpaces ? aStr.Trim() : aStr).Length == 0;

    /// <summary>RRGGBB[AA], or RGB[A] with each digit doubled, with or without "#"; alpha 1 when absent.</summary>
    public static Color HexToColor(this string aHex)
    {
        var digits = aHex.StartsWith('#') ? aHex[1..] : aHex;
        if (digits.Length is 3 or 4)
        {
            var doubled = new StringBuilder(8);
            foreach (var digit in digits)
            {
                doubled.Append(digit).Append(digit);
            }

            digits = doubled.ToString();
        }

        return ("#" + digits).ToColor();
    }

    /// <summary>The value of one hexadecimal digit.</summary>
    public static int HexToInt(this char aHexValue) => int.Parse(aHexValue.ToString(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>A display name: first letter upper-cased, "_" as a space, words split before capitals and numbers.</summary>
    public static string Nicify(this string? aStr)
    {
        if (string.IsNullOrEmpty(aStr))
        {
            return string.Empty;
        }

        _buffer.Length = 0;
        for (var i = 0; i < aStr.Length; i++)
        {
            var c = aStr[i];
            var previous = i > 0 ? aStr[i - 1] : '\0';
            if (c == '_')
            {
                _buffer.Append(' ');
                continue;
            }

            var isWordStart = (char.IsUpper(c) && previous is not '_' and not ' ')
                || (char.IsDigit(c) && previous is not ' ' and not '_' && !char.IsDigit(previous));
            if (i > 0 && isWordStart)
            {
                _buffer.Append(' ');
            }

            _buffer.Append(i == 0 ? char.ToUpperInvariant(c) : c);
        }

        var text = _buffer.ToString();
        _buffer.Length = 0;
        return text;
    }

    /// <summary>Digits and one decimal point only, read in the invariant culture; 0 when that fails.</summary>
    public static float ToFloat(this string? aStr, float aDefaultValue = 0f)
    {
        if (string.IsNullOrEmpty(aStr))
        {
            return aDefaultValue;
        }

        return float.TryParse(aStr, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) ? value : 0f;
    }

    /// <summary>The parent of a path ("/" when the text holds one, else a backslash).</summary>
    public static string Parent(this string aDir)
    {
        if (aDir.Length <= 1)
        {
            return aDir;
        }

        var separator = aDir.Contains('/', StringComparison.Ordinal) ? '/' : '\\';
        if (aDir[^1] != separator)
        {
            var last = aDir.LastIndexOf(separator);
            return last >= 0 ? aDir[..last] : aDir;
        }

        var before = aDir.LastIndexOf(separator, aDir.Length - 2);
        return before >= 0 ? aDir[..(before + 1)] : aDir;
    }

    public static int LastIndexOfAnySlash(this string aStr)
    {
        var slash = aStr.LastIndexOf('/');
        return slash >= 0 ? slash : aStr.LastIndexOf('\\');
    }

    /// <summary>The last path element without its extension; a trailing separator is ignored.</summary>
    public static string FileOrDirectoryName(this string aPath)
    {
        if (aPath.Length < 2)
        {
            return aPath;
        }

        var path = aPath[^1] is '/' or '\\' ? aPath[..^1] : aPath;
        var name = path[(path.LastIndexOfAnySlash() + 1)..];
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }
}
