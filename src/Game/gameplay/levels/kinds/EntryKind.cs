using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>
/// One kind of level entry as the registry found it: its name in level files, its entry type, and
/// its pieces (rules, builder, route piece, editing piece and, if it has one, its column of the levels' overview).
/// Every call on an entry of the kind goes to the kind's own piece.
/// </summary>
public abstract class EntryKind(string name, Type entryType)
{
    public const string RulesPiece = "rules";
    public const string BuilderPiece = "builder";
    public const string RoutePiece = "route piece";
    public const string EditingPiece = "editing piece";

    public string Name { get; } = name;

    public Type EntryType { get; } = entryType;

    /// <summary>The pieces every kind needs and this one lacks, by piece name.</summary>
    public abstract IReadOnlyList<string> MissingPieces { get; }

    /// <inheritdoc cref="IEntryRules{TEntry}.StaysOnCourse"/>
    public abstract bool StaysOnCourse { get; }

    /// <inheritdoc cref="IRoutePiece{TEntry}.CanAim"/>
    public abstract bool CanAim { get; }

    /// <summary>The kind's column of the levels' overview, if it has one.</summary>
    public abstract EntryColumn? Column { get; }

    public abstract void Check(LevelEntry entry, LevelChecks checks);

    public abstract ItemUse Items(LevelEntry entry);

    public abstract IEnumerable<CameraEvent> CameraEvents(LevelEntry entry);

    public abstract TrackGap? Gap(LevelEntry entry);

    public abstract void Build(LevelEntry entry, LevelBuildContext context);

    public abstract void Place(LevelEntry entry, RouteCourse course);

    public abstract void Aim(LevelEntry entry, RouteCourse course);

    public abstract float HoldSeconds(LevelEntry entry);

    /// <inheritdoc cref="IEntryEditing{TEntry}.Footprint"/>
    public abstract TrackArea Footprint(LevelEntry entry);

    /// <inheritdoc cref="IEntryEditing{TEntry}.Anchor"/>
    public abstract Vector2 Anchor(LevelEntry entry);

    /// <inheritdoc cref="IEntryEditing{TEntry}.MovedTo"/>
    public abstract IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(LevelEntry entry, Vector2 to);

    /// <summary>An entry of this kind with every value at its default.</summary>
    public LevelEntry Blank() => (LevelEntry)Activator.CreateInstance(EntryType, nonPublic: true)!;

    /// <summary>Whether <paramref name="entry"/> is of this kind.</summary>
    public bool Holds(LevelEntry entry) => entry.GetType() == EntryType;
}

/// <summary>A kind's column of the levels' overview: its heading, its place from the left, and the cell for a level after a run.</summary>
public sealed record EntryColumn(string Heading, int Place, Func<LevelData, string> Cell);
