/*
 * Turns the preferences dictionary into checksummed text bytes and back, holding no mutable state
 * and touching no disk. Serialize has AppendEntry write one line per value, then puts a header
 * with the payload's hash in front. TryParse works in a fixed order: header and checksum over the
 * raw bytes, then UTF-8 decoding, then the entries line by line. Escape and TryUnescape must stay
 * inverses, because the parser splits on line breaks and blanks and relies on neither occurring
 * inside a field. IsNewerFormat looks at the header alone, and PreferencesReading.Read asks it
 * only after TryParse has failed.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// The on-disk form of the preferences store, UTF-8 text:
/// <code>
/// MAMMOTHRUN-PREFS 1 &lt;SHA-256 of the payload, 64 lower-case hex digits&gt;\n
/// i &lt;key&gt; &lt;decimal integer&gt;\n
/// f &lt;key&gt; &lt;the float's 32 bits, 8 hex digits&gt;\n
/// s &lt;key&gt; &lt;text&gt;\n
/// </code>
/// The payload is everything after the header line, one entry a line, fields separated by one
/// blank. Keys and texts are escaped so that they hold no blank, line break or lone surrogate:
/// <c>\\</c>, <c>\s</c> (blank), <c>\n</c>, <c>\r</c> and <c>\uXXXX</c> for any other control
/// character or lone surrogate. Floats are stored as bits so that every value, NaN payloads and
/// negative zero included, reads back exactly. The checksum catches damage that still parses.
/// </summary>
internal static class PreferencesFile
{
    public const string Magic = "MAMMOTHRUN-PREFS";
    /// <summary>
    /// TryCheckHeader accepts exactly this number, so raising it makes files with a lower one fail
    /// to parse, and IsNewerFormat does not cover those.
    /// </summary>
    public const int FormatVersion = 1;

    private const char IntTag = 'i';
    private const char FloatTag = 'f';
    private const char StringTag = 's';

    /// <summary>
    /// Throws on malformed input instead of substituting a replacement character; TryParse depends
    /// on that to report a bad payload.
    /// </summary>
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's bytes for <paramref name="values"/>, entries in ordinal key order.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        var payload = new StringBuilder();
        // Sorting makes equal contents give equal bytes, whatever order the keys were set in.
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            AppendEntry(payload, key, values[key]);
        }

        var payloadBytes = _strictUtf8.GetBytes(payload.ToString());
        var header = $"{Magic} {FormatVersion} {Convert.ToHexStringLower(SHA256.HashData(payloadBytes))}\n";
        return [.. Encoding.ASCII.GetBytes(header), .. payloadBytes];
    }

    /// <summary>Reads a file's bytes; on any damage returns false with <paramref name="problem"/> saying what is wrong.</summary>
    public static bool TryParse(ReadOnlySpan<byte> bytes, out Dictionary<string, object> values, out string problem)
    {
        // On failure this may already hold the entries before the bad one, so callers must go by
        // the return value.
        values = new Dictionary<string, object>(StringComparer.Ordinal);
        var headerEnd = bytes.IndexOf((byte)'\n');
        if (headerEnd < 0)
        {
            problem = bytes.IsEmpty ? "the file is empty" : "the header line is incomplete";
            return false;
        }

        // An empty payload is valid: a header line alone, with the matching checksum, reads as an
        // empty store.
        var payload = bytes[(headerEnd + 1)..];
        if (!TryCheckHeader(Encoding.ASCII.GetString(bytes[..headerEnd]), payload, out problem))
        {
            return false;
        }

        string text;
        try
        {
            text = _strictUtf8.GetString(payload);
        }
        catch (DecoderFallbackException)
        {
            problem = "the payload is not valid UTF-8";
            return false;
        }

        return TryParseEntries(text, values, out problem);
    }

    /// <summary>Whether the bytes start with the header of a format version newer than <see cref="FormatVersion"/>.</summary>
    public static bool IsNewerFormat(ReadOnlySpan<byte> bytes)
    {
        // Neither a line end nor a checksum is required here, so a newer file that was cut short
        // or has a different header tail is still recognised: "MAMMOTHRUN-PREFS 2" gives true,
        // version 1 gives false.
        var headerEnd = bytes.IndexOf((byte)'\n');
        var fields = Encoding.ASCII.GetString(headerEnd < 0 ? bytes : bytes[..headerEnd]).Split(' ');
        return fields.Length >= 2 && fields[0] == Magic
            && int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version) && version > FormatVersion;
    }

    private static void AppendEntry(StringBuilder payload, string key, object value)
    {
        // For example, -5 becomes "-5" and 1f becomes "3f800000". Preferences.Save does not catch
        // the exception for other types; its setters store only these three.
        var (tag, text) = value switch
        {
            int number => (IntTag, number.ToString(CultureInfo.InvariantCulture)),
            float number => (FloatTag, BitConverter.SingleToUInt32Bits(number).ToString("x8", CultureInfo.InvariantCulture)),
            string words => (StringTag, Escape(words)),
            _ => throw new ArgumentException($"Unsupported preference value type {value.GetType()}.", nameof(value)),
        };
        // An empty text leaves the line ending in a blank, which still splits into three fields
        // when read.
        payload.Append(tag).Append(' ').Append(Escape(key)).Append(' ').Append(text).Append('\n');
    }

    private static bool TryCheckHeader(string header, ReadOnlySpan<byte> payload, out string problem)
    {
        var fields = header.Split(' ');
        if (fields.Length != 3 || fields[0] != Magic)
        {
            problem = "it is not a preferences file";
            return false;
        }

        // Compared as text, so "01" is refused too. Checking before the hash lets another version
        // be reported as such rather than as a checksum mismatch.
        if (fields[1] != FormatVersion.ToString(CultureInfo.InvariantCulture))
        {
            problem = $"its format version '{fields[1]}' is not supported";
            return false;
        }

        var expected = Convert.ToHexStringLower(SHA256.HashData(payload));
        if (!string.Equals(fields[2], expected, StringComparison.Ordinal))
        {
            problem = "its checksum does not match its contents";
            return false;
        }

        problem = "";
        return true;
    }

    private static bool TryParseEntries(string text, Dictionary<string, object> values, out string problem)
    {
        if (text.Length > 0 && text[^1] != '\n')
        {
            problem = "its last entry is incomplete";
            return false;
        }

        var lines = text.Split('\n');
        // The text ends in a line break, so the last piece of the split is empty and is skipped:
        // "i a 1\n" gives two pieces and one entry.
        for (var i = 0; i < lines.Length - 1; i++)
        {
            // TryAdd also refuses a key that occurs twice, compared after unescaping.
            if (!TryParseEntry(lines[i], out var key, out var value) || !values.TryAdd(key, value))
            {
                problem = $"entry {i + 1} is malformed";
                return false;
            }
        }

        problem = "";
        return true;
    }

    private static bool TryParseEntry(string line, out string key, out object value)
    {
        key = "";
        value = 0;
        var fields = line.Split(' ');
        // The one-character check on the tag must come before the switch, which indexes into it.
        if (fields.Length != 3 || fields[0].Length != 1 || !TryUnescape(fields[1], out key))
        {
            return false;
        }

        // A known tag whose value does not parse fails its "when" and ends in the default, as an
        // integer beyond the range of int does.
        switch (fields[0][0])
        {
            case IntTag when int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number):
                value = number;
                return true;
            case FloatTag when fields[2].Length == 8 && uint.TryParse(fields[2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits):
                value = BitConverter.UInt32BitsToSingle(bits);
                return true;
            case StringTag when TryUnescape(fields[2], out var words):
                value = words;
                return true;
            default:
                return false;
        }
    }

    private static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // A proper surrogate pair is copied whole and both halves are skipped. A lone half
            // goes through EscapeOf, since the strict encoder would throw on it.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                escaped.Append(c).Append(text[++i]);
                continue;
            }

            if (EscapeOf(c) is { } escape)
            {
                escaped.Append(escape);
            }
            else
            {
                escaped.Append(c);
            }
        }

        return escaped.ToString();
    }

    private static string? EscapeOf(char c) => c switch
    {
        '\\' => @"\\",
        ' ' => @"\s",
        '\n' => @"\n",
        '\r' => @"\r",
        _ when char.IsControl(c) || char.IsSurrogate(c) => $@"\u{(int)c:x4}",
        _ => null,
    };

    private static bool TryUnescape(string text, out string unescaped)
    {
        var result = new StringBuilder(text.Length);
        unescaped = "";
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\')
            {
                result.Append(text[i]);
                continue;
            }

            // Steps onto the character after the backslash; a backslash at the very end is
            // malformed.
            if (++i >= text.Length)
            {
                return false;
            }

            switch (text[i])
            {
                case '\\': result.Append('\\'); break;
                case 's': result.Append(' '); break;
                case 'n': result.Append('\n'); break;
                case 'r': result.Append('\r'); break;
                case 'u' when i + 4 < text.Length && ushort.TryParse(text.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    result.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }

        unescaped = result.ToString();
        return true;
    }
}
