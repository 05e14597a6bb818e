/*
 * Turns an exception raised while reading a level's JSON into a line number and a short sentence,
 * which the caller joins into one fault. The line comes from the exception's own data where it has
 * any, else from the position written in its message. The sentence is made by shortening quoted
 * excerpts, dropping the position, rewording the first known phrasing that matches, then prefixing
 * the property path. A message no pattern knows passes through in the library's words.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

/// <summary>
/// Turns the JSON library's faults into sentences about the level file rather than about .NET
/// types, quoting at most a short excerpt of the offending text.
/// </summary>
internal static partial class JsonFaultText
{
    /// <summary>The most of a quoted excerpt a fault repeats.</summary>
    private const int ExcerptLength = 40;

    /// <summary>The most a fault says.</summary>
    private const int MessageLength = 240;

    private static readonly Regex _position = new(@"LineNumber: (\d+)", RegexOptions.CultureInvariant);
    private static readonly Regex _path = new(@" Path: (\$[^ |]*)", RegexOptions.CultureInvariant);
    /// <summary>
    /// The back-reference makes an excerpt end at the same kind of quote that opened it, and
    /// Singleline lets it run across line breaks.
    /// </summary>
    private static readonly Regex _quoted = new(@"(['""])(.*?)\1", RegexOptions.CultureInvariant | RegexOptions.Singleline);

    /// <summary>
    /// Order matters, as the first match wins: the general type pattern also fits System.Single and
    /// would answer "not a known Single" if it stood before the specific ones.
    /// </summary>
    private static readonly (Regex Pattern, string Replacement)[] _rewrites =
    [
        (ConvertedTo("System.Single"), "expected a number"),
        (ConvertedTo("System.Int32"), "expected a whole number"),
        (ConvertedTo("System.Boolean"), "expected true or false"),
        (ConvertedTo("System.String"), "expected a text in quotes"),
        (ConvertedTo(@"(?:[\w.]+\.)?(\w+)"), "not a known $1"),
        (new Regex(@"^The JSON property '([^']+)' could not be mapped to any \.NET member contained in type '[^']*'\.?$"), "unknown property '$1'"),
        (new Regex(@"^JSON deserialization for type '[^']*' was missing required properties[^:]*: (.+?)\.?$"), "missing $1"),
        (new Regex(@"^Read unrecognized type discriminator id '([^']*)'\.?$"), $"unknown kind '$1'; the kinds are {EntryKinds.List}"),
        (new Regex(@"^The JSON payload for polymorphic interface or abstract type '[^']*' must specify a type discriminator\.?$"), $"an entry needs a \"kind\": {EntryKinds.List}"),
        (new Regex(@"^Duplicate property '([^']*)' encountered during deserialization[^.]*\.?$"), "'$1' is given twice"),
        (new Regex(@"^Duplicate properties not allowed during deserialization\.?$"), "a property is given twice"),
    ];

    /// <summary>The line of the text the reader stopped at, counted from 1.</summary>
    public static int LineOf(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (exception is JsonException { LineNumber: { } line })
        {
            return (int)line + 1;
        }

        var match = _position.Match(exception.Message);
        return match.Success && int.TryParse(match.Groups[1].ValueSpan, out var number) ? number + 1 : 1;
    }

    public static string Describe(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var full = Shorten(exception.Message);
        // The patterns are anchored at the end, so the position must go first; the uncut text is
        // kept because the path may have to be read from it.
        var message = StripPosition(full);
        foreach (var (pattern, replacement) in _rewrites)
        {
            if (pattern.IsMatch(message))
            {
                message = pattern.Replace(message, replacement);
                break;
            }
        }

        // "$.finish.z" becomes "finish.z"; a bare "$", the root, gives no prefix.
        var path = PathOf(exception, full) is { Length: > 2 } at && at.StartsWith("$.", StringComparison.Ordinal) ? Cut(at[2..]) : null;
        // An unknown top-level property "foo" is already quoted in its message, so the path is not
        // repeated.
        var text = path is null || message.Contains($"'{path}'", StringComparison.Ordinal) ? message : $"{path}: {message}";
        return text.Length <= MessageLength ? text : $"{text[..MessageLength]}…";
    }

    private static string? PathOf(Exception exception, string message) =>
        exception is JsonException json ? json.Path : _path.Match(message) is { Success: true } match ? match.Groups[1].Value : null;

    private static string Cut(string text) => text.Length <= ExcerptLength ? text : $"{text[..ExcerptLength]}…";

    /// <summary>Cuts every long quoted excerpt down to its start.</summary>
    private static string Shorten(string text) =>
        _quoted.Replace(text, static match => match.Groups[2].Length <= ExcerptLength ? match.Value : $"{match.Groups[1].Value}{match.Groups[2].ValueSpan[..ExcerptLength]}…{match.Groups[1].Value}");

    private static string StripPosition(string message)
    {
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0)
        {
            // Reached when the message gives a line but no path; the trim below then removes the
            // separator left at the end.
            cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        }

        return (cut < 0 ? message : message[..cut]).TrimEnd(' ', '.', '|');
    }

    private static Regex ConvertedTo(string type) => new($@"^The JSON value could not be converted to {type}\.?$");
}
