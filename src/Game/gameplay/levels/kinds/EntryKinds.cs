using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

/// <summary>
/// The registry of the kinds of level entry this game knows: every kind declared in the game's
/// assembly, found once. Reading level files, checking them, building them and planning a way
/// through them all ask it, so a new kind is one folder of types and nothing else lists the kinds.
/// </summary>
public static class EntryKinds
{
    /// <summary>The property of an entry that names its kind.</summary>
    public const string KindProperty = "kind";

    private static readonly EntryKindCatalogue _catalogue = EntryKindCatalogue.Scan(typeof(LevelEntry).Assembly);

    public static IReadOnlyList<EntryKind> All => _catalogue.Kinds;

    /// <summary>What is amiss among the kinds; empty when every kind has all its pieces.</summary>
    public static IReadOnlyList<string> Faults => _catalogue.Faults;

    /// <summary>The kinds' names, for messages.</summary>
    public static string List { get; } = string.Join(", ", _catalogue.Kinds.Select(static kind => kind.Name));

    public static EntryKind Of(LevelEntry entry) => _catalogue.Of(entry);

    /// <summary>The gaps in the ground that <paramref name="level"/>'s entries cut, in order along the track.</summary>
    public static IEnumerable<TrackGap> Gaps(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        foreach (var entry in level.Entries)
        {
            if (Of(entry).Gap(entry) is { } gap)
            {
                yield return gap;
            }
        }
    }

    /// <summary>Teaches the JSON reader the kinds: an entry's "kind" picks its type.</summary>
    public static void DescribeKinds(JsonTypeInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.Type != typeof(LevelEntry))
        {
            return;
        }

        info.PolymorphismOptions = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = KindProperty,
            UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
        };
        foreach (var kind in All)
        {
            info.PolymorphismOptions.DerivedTypes.Add(new JsonDerivedType(kind.EntryType, kind.Name));
        }
    }
}
