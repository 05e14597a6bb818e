using System.Text.Json;
using System.Text.RegularExpressions;

/// <summary>Turns the JSON library's faults into sentences about the level file rather than about .NET types.</summary>
internal static partial class JsonFaultText
{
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
    ];

    public static string Describe(JsonException exception)
    {
        var message = StripPosition(exception.Message);
        foreach (var (pattern, replacement) in _rewrites)
        {
            if (pattern.IsMatch(message))
            {
                message = pattern.Replace(message, replacement);
                break;
            }
        }

        var path = exception.Path is { Length: > 2 } full && full.StartsWith("$.", StringComparison.Ordinal) ? full[2..] : null;
        return path is null || message.Contains($"'{path}'", StringComparison.Ordinal) ? message : $"{path}: {message}";
    }

    private static string StripPosition(string message)
    {
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        }

        return (cut < 0 ? message : message[..cut]).TrimEnd(' ', '.', '|');
    }

    private static Regex ConvertedTo(string type) => new($@"^The JSON value could not be converted to {type}\.?$");
}
