using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;
using Engine;

namespace Vornex;

/// <summary>
/// The level funnel of the local product-analytics file: per level, starts, completions, failures,
/// skips, restarts and quits, and the ads watched while it was played. An ad belongs to the latest level start before it in
/// the same session; one shown before any start in its session is counted apart. Looks bought in
/// the shop are counted by look. A line that cannot be read (not JSON, an event that is not text,
/// a session that is not a whole number, a level that is not a level number) is skipped with a
/// warning naming its file and line, and counted; the game-analytics file is read for such damage too.
/// </summary>
public sealed class FunnelReport
{
    private static readonly string[] _starts = ["LevelStart"];

    // The columns counted by a level event's name; the runner's "LevelComplete" is a completion too.
    private static readonly FrozenDictionary<string, int> _levelEndColumns = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [nameof(TrackId.LevelCompleted)] = Completed,
        ["LevelComplete"] = Completed,
        [nameof(TrackId.LevelFailed)] = Failed,
        [nameof(TrackId.LevelSkipped)] = Skipped,
        [nameof(TrackId.LevelRestarted)] = Restarted,
        [nameof(TrackId.LevelQuit)] = Quit,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private const int Started = 0;
    private const int Completed = 1;
    private const int Failed = 2;
    private const int Skipped = 3;
    private const int Restarted = 4;
    private const int Quit = 5;
    private const int RewardedAds = 6;
    private const int Interstitials = 7;
    private const int Columns = 8;
    private const string _rewardedShown = nameof(AdId.AdRewardShow);
    private const string _interstitialShown = nameof(AdId.AdInterShow);

    private FunnelReport(IReadOnlyList<FunnelRow> aRows, int aSessions, int aAdsOutsideLevels, IReadOnlyList<(string Look, int Count)> aLooksBought, int aSkippedLines)
    {
        SkippedLines = aSkippedLines;
        Rows = aRows;
        Sessions = aSessions;
        AdsOutsideLevels = aAdsOutsideLevels;
        LooksBought = aLooksBought;
    }

    /// <summary>The levels in order (numbers by value, other names after them).</summary>
    public IReadOnlyList<FunnelRow> Rows { get; }

    public int Sessions { get; }

    /// <summary>Ads shown in a session before its first level start.</summary>
    public int AdsOutsideLevels { get; }

    /// <summary>Each look bought, with how often, the most bought first.</summary>
    public IReadOnlyList<(string Look, int Count)> LooksBought { get; }

    /// <summary>Lines of either analytics file that could not be read and were left out.</summary>
    public int SkippedLines { get; }

    /// <summary>The funnel of the product-analytics file in <paramref name="aDataFolder"/>, with the damaged lines of both files counted.</summary>
    public static FunnelReport FromDataFolder(string aDataFolder)
    {
        var skipped = 0;
        var game = LocalAnalyticsFiles.GameFile(aDataFolder);
        foreach (var (number, line) in JsonLinesReader.ReadNumbered(game, () => skipped++))
        {
            if (GameLineFault(line) is { } fault)
            {
                Skip(game, number, fault, ref skipped);
            }
        }

        var product = LocalAnalyticsFiles.ProductFile(aDataFolder);
        var lines = JsonLinesReader.ReadNumbered(product, () => skipped++).ToList();
        return FromLines(lines, product, skipped);
    }

    public static FunnelReport FromLines(IEnumerable<JsonElement> aLines) => FromLines(aLines.Select(static (line, i) => (i + 1, line)), "lines", 0);

    private static FunnelReport FromLines(IEnumerable<(int Number, JsonElement Value)> aLines, string aFile, int aSkipped)
    {
        var counts = new Dictionary<string, int[]>(StringComparer.Ordinal);
        var levelOfSession = new Dictionary<long, string>();
        var outside = 0;
        var looks = new Dictionary<string, int>(StringComparer.Ordinal);
        var skipped = aSkipped;
        foreach (var (number, line) in aLines)
        {
            if (Fault(line) is { } fault)
            {
                Skip(aFile, number, fault, ref skipped);
                continue;
            }

            if (!line.TryGetProperty("event", out var nameElement) || nameElement.GetString() is not { } name)
            {
                continue;
            }

            var session = line.TryGetProperty("session", out var sessionElement) ? sessionElement.GetInt64() : 0L;
            levelOfSession.TryAdd(session, string.Empty);
            var level = LevelOf(line);
            if (_starts.Contains(name) && level is not null)
            {
                levelOfSession[session] = level;
                Count(counts, level, Started);
            }
            else if (_levelEndColumns.TryGetValue(name, out var column) && level is not null)
            {
                Count(counts, level, column);
            }
            else if (name == StatsWrapper.ShopBuyEvent)
            {
                var look = PropertyOf(line, "look") ?? string.Empty;
                looks[look] = looks.GetValueOrDefault(look) + 1;
            }
            else if (name is _rewardedShown or _interstitialShown)
            {
                var played = levelOfSession[session];
                if (played.Length == 0)
                {
                    outside++;
                }
                else
                {
                    Count(counts, played, name == _rewardedShown ? RewardedAds : Interstitials);
                }
            }
        }

        var rows = counts
            .OrderBy(pair => int.TryParse(pair.Key, out var number) ? number : int.MaxValue)
            .ThenBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(static pair => Row(pair.Key, pair.Value))
            .ToArray();
        var bought = looks
            .OrderByDescending(pair => pair.Value)
            .ThenBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => (pair.Key, pair.Value))
            .ToArray();
        return new FunnelReport(rows, levelOfSession.Count, outside, bought, skipped);
    }

    private static FunnelRow Row(string aLevel, int[] aCounts) =>
        new(aLevel, aCounts[Started], aCounts[Completed], aCounts[Failed], aCounts[Skipped], aCounts[Restarted], aCounts[Quit], aCounts[RewardedAds], aCounts[Interstitials]);

    /// <summary>Why a line of the product-analytics file cannot be used, or null when it can.</summary>
    private static string? Fault(JsonElement aLine)
    {
        if (aLine.TryGetProperty("event", out var name) && name.ValueKind != JsonValueKind.String)
        {
            return "its event is not text";
        }

        if (SessionFault(aLine) is { } fault)
        {
            return fault;
        }

        return LevelOf(aLine) is { } level && !(int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= 1)
            ? $"its level '{Excerpt(level)}' is not a level number"
            : null;
    }

    /// <summary>Why a line of the game-analytics file is damaged: each is a design event or a custom dimension.</summary>
    private static string? GameLineFault(JsonElement aLine)
    {
        if (aLine.ValueKind != JsonValueKind.Object)
        {
            return "it is not an object";
        }

        if (aLine.TryGetProperty("design", out var design))
        {
            return design.ValueKind == JsonValueKind.String ? SessionFault(aLine) : "its design event is not text";
        }

        if (aLine.TryGetProperty("dimension", out var dimension))
        {
            return dimension.ValueKind == JsonValueKind.Number && aLine.TryGetProperty("value", out var value) && value.ValueKind == JsonValueKind.String
                ? SessionFault(aLine)
                : "its custom dimension has no number or no text value";
        }

        return "it is neither a design event nor a custom dimension";
    }

    private static string? SessionFault(JsonElement aLine) =>
        aLine.TryGetProperty("session", out var session) && (session.ValueKind != JsonValueKind.Number || !session.TryGetInt64(out _))
            ? "its session is not a whole number"
            : null;

    private static void Skip(string aFile, int aNumber, string aWhy, ref int aSkipped)
    {
        aSkipped++;
        Log.Warning($"Skipped line {aNumber} of '{aFile}': {aWhy}.");
    }

    private static string Excerpt(string aText) => aText.Length <= 20 ? aText : aText[..20] + "…";

    private static string? LevelOf(JsonElement aLine) => PropertyOf(aLine, "level");

    private static string? PropertyOf(JsonElement aLine, string aName) =>
        aLine.TryGetProperty("properties", out var properties) && properties.ValueKind == JsonValueKind.Object
            && properties.TryGetProperty(aName, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    private static void Count(Dictionary<string, int[]> aCounts, string aLevel, int aColumn)
    {
        if (!aCounts.TryGetValue(aLevel, out var row))
        {
            aCounts[aLevel] = row = new int[Columns];
        }

        row[aColumn]++;
    }
}
