using System.Globalization;
using System.Text;
using Engine;
using LevelBot;

namespace LevelTable;

/// <summary>The difficulty curve of the shipped levels at a glance: what each holds, and how the bot fared on it.</summary>
public static class LevelTableWriter
{
    /// <summary>
    /// The markers are HTML comments, so they don't show in rendered Markdown. They are matched
    /// literally: changing this text means changing the documents that hold it too.
    /// </summary>
    public const string StartMarker = "<!-- level table: written by tests/Tools/LevelTable -->";
    public const string EndMarker = "<!-- end of level table -->";

    /// <summary>The kinds' own columns, between the level's pace and its mammoth.</summary>
    private static readonly EntryColumn[] _kindColumns = [.. EntryKinds.All.Select(static kind => kind.Column).OfType<EntryColumn>().OrderBy(static column => column.Place)];

    /// <summary>One row per level file of <paramref name="folder"/>, in play order, each played by the bot in a fresh headless run.</summary>
    public static string Build(string folder)
    {
        string[] headings = ["#", "level", "length", "speed", "items", .. _kindColumns.Select(static column => column.Heading), "mammoth: distance, speed, health, reload", "bot's time to win", "items left at the finish", "bot's fight: length, closest approach", "tapping once a second: length, closest approach"];
        var text = new StringBuilder()
            .AppendLine($"| {string.Join(" | ", headings)} |")
            .AppendLine($"|---:|---|{string.Concat(Enumerable.Repeat("---:|", headings.Length - 2))}");
        var files = Directory.GetFiles(folder, "*" + LevelFile.Extension).Order(StringComparer.Ordinal).ToArray();
        for (var i = 0; i < files.Length; i++)
        {
            text.AppendLine(Row(i + 1, files[i]));
        }

        return text.ToString();
    }

    /// <summary>Replaces what lies between the table markers of <paramref name="path"/> with <paramref name="table"/>; false, with the reason on standard error, if the markers are missing.</summary>
    public static bool WriteInto(string path, string table)
    {
        var text = File.ReadAllText(path);
        var start = text.IndexOf(StartMarker, StringComparison.Ordinal);
        var end = text.IndexOf(EndMarker, StringComparison.Ordinal);
        // A missing end marker gives -1, which is below any found start, so the second test covers
        // it together with markers in the wrong order.
        if (start < 0 || end < start)
        {
            Console.Error.WriteLine($"{path} has no table markers: \"{StartMarker}\" then \"{EndMarker}\".");
            return false;
        }

        var before = text[..(start + StartMarker.Length)];
        // Both markers stay in the file: the first ends the kept text and the second begins the
        // tail. The table ends with a line break, so the end marker keeps its own line.
        File.WriteAllText(path, $"{before}\n{table}{text[end..]}");
        return true;
    }

    private static string Row(int number, string file)
    {
        var level = LevelFile.Read(file).Level ?? throw new InvalidOperationException($"{file} is refused: {string.Join("; ", LevelFile.Read(file).Errors)}");
        BotResult result;
        string[] kindCells;
        using (var host = HeadlessHost.Start())
        {
            result = RunnerBot.Play(host, file);
            kindCells = [.. _kindColumns.Select(column => column.Cell(level))];
        }

        BotResult unhurried;
        using (var host = HeadlessHost.Start())
        {
            unhurried = RunnerBot.Play(host, file, pace: FightPace.OnceASecond);
        }

        var mammoth = level.Mammoth is { } m ? $"{N(m.Distance)}, {N(m.Speed)}, {m.Health}, {N(m.Reload)}" : "none";
        var won = result.Outcome == BotOutcome.Won ? Seconds(result.Seconds) : result.Outcome.ToString().ToLowerInvariant();
        return string.Join(" | ", (string[])[
            $"| {number}",
            $"{level.Scene} (`{Path.GetFileName(file)}`)",
            N(level.Finish.Z),
            N(level.Player.Speed),
            level.Entries.Sum(static entry => EntryKinds.Of(entry).Items(entry).Provides).ToString(CultureInfo.InvariantCulture),
            .. kindCells,
            mammoth,
            won,
            result.ItemsAtFinish is { } items ? items.ToString(CultureInfo.InvariantCulture) : "–",
            Fight(result),
            $"{Fight(unhurried)} |"]);
    }

    /// <summary>The fight's length and the mammoth's closest approach, or "lost" where it reached the finish.</summary>
    private static string Fight(BotResult result) => result.Fight switch
    {
        null => "–",
        { } fight when result.Outcome == BotOutcome.Outrun => $"{Seconds(fight.Seconds)}, lost",
        { } fight => $"{Seconds(fight.Seconds)}, {fight.ClosestApproach.ToString("0.0", CultureInfo.InvariantCulture)}",
    };

    private static string Seconds(float value) => $"{value.ToString("0.0", CultureInfo.InvariantCulture)} s";

    /// <summary>
    /// Writes at most two decimals, without trailing zeros and with a point in any culture: 12.5
    /// stays "12.5" and 3 becomes "3".
    /// </summary>
    private static string N(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
