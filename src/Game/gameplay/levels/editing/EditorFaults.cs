using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Where a fault lies, in a designer's words: the entry it concerns by kind and place, or the level's own setting.</summary>
public static partial class EditorFaults
{
    /// <summary>The index of the entry a fault's path names, or -1 when it names none.</summary>
    public static int EntryIndex(LevelFault fault) =>
        EntryPath().Match(fault.Path) is { Success: true } match ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : -1;

    /// <summary>What a fault concerns: its entry, the finish, the mammoth, or nothing the editor draws (a setting of the level).</summary>
    public static EditorPick PickOf(LevelFault fault)
    {
        var index = EntryIndex(fault);
        return index >= 0 ? EditorPick.Entry(index)
            : fault.Path.StartsWith("finish", StringComparison.Ordinal) ? EditorPick.Finish
            : fault.Path.StartsWith("mammoth", StringComparison.Ordinal) ? EditorPick.Mammoth
            : EditorPick.None;
    }

    /// <summary>"rock at z 38" for a fault of an entry, else the path of the setting ("finish.z").</summary>
    public static string Where(LevelFault fault, LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var index = EntryIndex(fault);
        if (index < 0 || index >= level.Entries.Count)
        {
            return fault.Path;
        }

        var entry = level.Entries[index];
        return $"{EntryKinds.Of(entry).Name} at z {entry.Z.ToString(CultureInfo.InvariantCulture)}";
    }

    [GeneratedRegex(@"^entries\[(\d+)\]")]
    private static partial Regex EntryPath();
}
