/*
 * Turns the counts of one fuzz run into Markdown and puts them into a notes file whose other text
 * stays as it was. Write builds the whole block as a string, markers included, and touches no
 * file. WriteInto takes such a block and finds the old one by the same two markers, so a second
 * run overwrites the first one's figures instead of adding to them.
 */
using System.Globalization;
using System.Text;

namespace Robustness.Fuzz;

/// <summary>The reliability notes' section on the level fuzz, between markers so that the fuzz alone can rewrite it.</summary>
internal static class LevelFuzzSection
{
    /// <summary>
    /// Both markers are found by exact ordinal match. Once either is reworded, a section written
    /// earlier is no longer recognised and WriteInto adds a second one at the end.
    /// </summary>
    public const string StartMarker = "<!-- level fuzz: written by tests/Tools/Robustness fuzz -->";
    public const string EndMarker = "<!-- end of level fuzz -->";

    public static string Write(LevelFuzzResult aResult, TimeSpan aTook)
    {
        var text = new StringBuilder();
        void Line(string line = "") => text.Append(line).Append('\n');
        Line(StartMarker);
        Line("## Level file fuzz");
        Line();
        Line($"Each shipped level file spoiled {aResult.PerFile} times with seeded mutations (seed {aResult.Seed}): a number made wild (0, −1, 1e9, 1e39 and the like) or scaled a thousandfold, a line deleted, doubled or swapped, a character deleted or inserted, the file cut off, a kind removed, a key renamed, a text made 100 000 characters long or emptied, a value made null, an entry copied a hundred times, or random characters. Each spoiled text is read as the game reads a level file; a refused one must name a line for every fault, and a taken one is built and run for two seconds in the headless host with its first touch. A case fails on an exception out of the reader or the builder, a refusal without its line, an error logged, or taking over {LevelFuzzRun.Budget.TotalSeconds:0} s. The command, from the repository root:");
        Line();
        Line("```");
        Line($"dotnet run -c Release --project tests/Tools/Robustness -- fuzz --seed {aResult.Seed} --count {aResult.PerFile} --doc docs/RELIABILITY.md");
        Line("```");
        Line();
        Line("| mutation | refused, each fault with its line | taken, built and run |");
        Line("|---|---:|---:|");
        // The dictionary is sorted by name, so rows keep their order between runs, and a mutation
        // never drawn has no row. A case that ended in a fault counts in neither column: of 3
        // mutants with one exception, the two columns add up to 2.
        foreach (var (mutation, (refused, accepted)) in aResult.ByMutation)
        {
            Line($"| {mutation} | {refused} | {accepted} |");
        }

        Line($"| **all {aResult.Mutants} of {aResult.Files} files** | **{aResult.Refused}** | **{aResult.Accepted}** |");
        Line();
        Line(aResult.Faults.Count == 0 ? "Faults: none (no exception, no refusal without its line, no case over the budget)." : $"Faults: {aResult.Faults.Count}:");
        foreach (var fault in aResult.Faults)
        {
            Line($"- {fault.Replace("|", "\\|", StringComparison.Ordinal)}");
        }

        Line();
        Line(string.Create(CultureInfo.InvariantCulture, $"The slowest case took {aResult.SlowestSeconds:0.00} s ({aResult.Slowest}); the whole fuzz took {aTook.TotalSeconds:0} s."));
        Line(EndMarker);
        return text.ToString();
    }

    /// <summary>Replaces the section in the notes at <paramref name="aPath"/>, or adds it at their end.</summary>
    public static void WriteInto(string aPath, string aSection)
    {
        var text = File.Exists(aPath) ? File.ReadAllText(aPath) : string.Empty;
        var start = text.IndexOf(StartMarker, StringComparison.Ordinal);
        var end = text.IndexOf(EndMarker, StringComparison.Ordinal);
        // Both markers must be there, in this order, or the section goes to the end after a blank
        // line. The section's own last newline is trimmed here because the one after the old end
        // marker is kept; otherwise each rewrite would add a line.
        var updated = start >= 0 && end > start
            ? string.Concat(text.AsSpan(0, start), aSection.TrimEnd('\n'), text.AsSpan(end + EndMarker.Length))
            : $"{text.TrimEnd('\n')}\n\n{aSection}";
        File.WriteAllText(aPath, updated);
    }
}
