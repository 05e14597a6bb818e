/*
 * Spoils a level file as plain text, by regular expressions, lines or single characters, without
 * parsing it, so a result may still be well-formed or may not. LevelFuzzRun draws an entry of All
 * and calls its function with the same Random that drew it. The order of the entries and the
 * number of draws each one makes therefore decide which mutants a seed gives: adding, moving or
 * changing one alters the later cases of that seed.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Robustness.Fuzz;

/// <summary>The ways a level file is spoiled: what a hand editing it, a bad copy or a hostile file might do to it.</summary>
internal static partial class LevelMutation
{
    /// <summary>Numbers a level never needs, or that the reader cannot hold.</summary>
    private static readonly string[] _wildNumbers = ["0", "-1", "-0.001", "0.0001", "3.5", "1e9", "-1e9", "1e39", "-1e39", "2147483648", "99999999999999999999", "1e-45"];

    /// <summary>
    /// A drawn key may equal the one it replaces, which leaves the text as it was.
    /// </summary>
    private static readonly string[] _keys = ["kind", "z", "x", "count", "spacing", "blocks", "blockLength", "cost", "iterations", "size", "scale", "depth", "speed", "health", "distance", "trackLength", "finish", "mammoth", "entries", "tutorial", "scene"];

    /// <summary>
    /// Inserted one character at a time: JSON's punctuation, digits, the letters of true, false and
    /// null, and the signs that open a comment.
    /// </summary>
    private static readonly string _noise = "{}[]\",:0123456789-.eE truefalsnl/*";

    /// <summary>Every mutation by name, each turning a text into a spoiled one with the given randomness.</summary>
    public static IReadOnlyList<(string Name, Func<string, Random, string> Apply)> All { get; } =
    [
        ("a number made wild", static (text, random) => ReplaceOne(NumberPattern(), text, random, _ => Pick(_wildNumbers, random))),
        ("a number scaled a thousandfold", static (text, random) => ReplaceOne(NumberPattern(), text, random, match => Scaled(match.Value))),
        ("a line deleted", static (text, random) => EditLines(text, random, static (lines, at) => lines.RemoveAt(at))),
        ("a line doubled", static (text, random) => EditLines(text, random, static (lines, at) => lines.Insert(at, lines[at]))),
        ("two lines swapped", static (text, random) => EditLines(text, random, static (lines, at) => (lines[at], lines[(at + 1) % lines.Count]) = (lines[(at + 1) % lines.Count], lines[at]))),
        ("a character deleted", static (text, random) => text.Remove(random.Next(text.Length), 1)),
        ("a character inserted", static (text, random) => text.Insert(random.Next(text.Length + 1), _noise[random.Next(_noise.Length)].ToString())),
        ("cut off", static (text, random) => text[..random.Next(text.Length)]),
        ("a kind removed", static (text, random) => ReplaceOne(KindPattern(), text, random, static _ => string.Empty)),
        ("a key renamed", static (text, random) => ReplaceOne(KeyPattern(), text, random, _ => $"\"{Pick(_keys, random)}\":")),
        ("a text made huge", static (text, random) => ReplaceOne(TextPattern(), text, random, _ => $"\"{new string('w', 100_000)}\"")),
        ("a text emptied", static (text, random) => ReplaceOne(TextPattern(), text, random, static _ => "\"\"")),
        ("a value made null", static (text, random) => ReplaceOne(NumberPattern(), text, random, static _ => "null")),
        ("an entry copied a hundred times", static (text, random) => ReplaceOne(EntryPattern(), text, random, match => string.Join(",", Enumerable.Repeat(match.Value, 100)))),
        ("random bytes", static (text, random) => RandomText(random, 2000)),
    ];

    private static string Pick(string[] values, Random random) => values[random.Next(values.Length)];

    /// <summary>
    /// Parsed and written in the invariant culture, so the decimal point holds on any machine:
    /// "1.5" gives "1500", while "0" stays "0".
    /// </summary>
    private static string Scaled(string number) =>
        double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? (value * 1000).ToString(CultureInfo.InvariantCulture) : number;

    /// <summary>
    /// Changes a single match and leaves the others. Without a match the text comes back unspoiled
    /// and nothing is drawn from the random source.
    /// </summary>
    private static string ReplaceOne(Regex pattern, string text, Random random, Func<Match, string> replacement)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0)
        {
            return text;
        }

        // The place is drawn before the replacement makes its own draw; turning the two round
        // would change what a seed gives.
        var match = matches[random.Next(matches.Count)];
        return string.Concat(text.AsSpan(0, match.Index), replacement(match), text.AsSpan(match.Index + match.Length));
    }

    /// <summary>
    /// Splitting gives at least one line even for an empty text, so the index is always valid.
    /// Removing the only line gives an empty text, and a swap at the last line wraps round to the
    /// first.
    /// </summary>
    private static string EditLines(string text, Random random, Action<List<string>, int> edit)
    {
        var lines = text.Split('\n').ToList();
        edit(lines, random.Next(lines.Count));
        return string.Join('\n', lines);
    }

    private static string RandomText(Random random, int length)
    {
        var text = new StringBuilder(length);
        for (var i = 0; i < length; i++)
        {
            // Stays between 1 and 0x2FFF, below the surrogates, so every character can be written
            // as UTF-8 by itself.
            text.Append((char)random.Next(1, 0x3000));
        }

        return text.ToString();
    }

    /// <summary>
    /// The lookbehind keeps a match from starting inside a word or number or right after a quote:
    /// "level2" and "10 m" are passed over, but the 5 in "gate 5" is taken.
    /// </summary>
    [GeneratedRegex(@"(?<![\w""])-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();

    /// <summary>
    /// Takes the comma after it too, so an entry that begins with its kind stays well-formed; where
    /// the kind comes last, the comma before it is left dangling.
    /// </summary>
    [GeneratedRegex(@"""kind""\s*:\s*""\w+""\s*,?")]
    private static partial Regex KindPattern();

    [GeneratedRegex(@"""\w+""\s*:")]
    private static partial Regex KeyPattern();

    /// <summary>
    /// The colon is only looked behind at, so it survives the replacement, and keys and texts
    /// listed in an array do not match. An escaped quote ends the match early.
    /// </summary>
    [GeneratedRegex(@"(?<=:\s*)""[^""]*""")]
    private static partial Regex TextPattern();

    /// <summary>
    /// Matches only an entry that begins with its kind and holds no nested object, since braces are
    /// excluded inside. Joined by commas, the copies of an array element remain valid elements.
    /// </summary>
    [GeneratedRegex(@"\{\s*""kind""[^{}]*\}")]
    private static partial Regex EntryPattern();
}
