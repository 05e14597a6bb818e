/*
 * Turns the argument array into a command and a map of named options; a null from Parse stands for
 * an empty line or a word without "--" where an option name was due.
 */
using System.Globalization;

namespace Robustness;

/// <summary>The command and its "--name value" options; "--short" takes no value.</summary>
internal sealed record Options(string Command, Dictionary<string, string?> Values)
{
    public static Options? Parse(string[] aArgs)
    {
        if (aArgs.Length == 0)
        {
            return null;
        }

        var values = new Dictionary<string, string?>(StringComparer.Ordinal);
        for (var i = 1; i < aArgs.Length; i++)
        {
            if (!aArgs[i].StartsWith("--", StringComparison.Ordinal))
            {
                return null;
            }

            var name = aArgs[i][2..];
            // A name that ends the line is stored with null, so Has finds it while Text gives null
            // and Number its default. The ++i steps over the value just taken.
            values[name] = name == "short" ? null : i + 1 < aArgs.Length ? aArgs[++i] : null;
        }

        return new Options(aArgs[0], values);
    }

    public bool Has(string aName) => Values.ContainsKey(aName);

    public string? Text(string aName) => Values.GetValueOrDefault(aName);

    public int Number(string aName, int aDefault) => Text(aName) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : aDefault;
}
