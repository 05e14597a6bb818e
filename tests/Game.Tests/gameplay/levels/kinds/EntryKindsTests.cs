/*
 * Checks the catalogue that joins a kind of level entry to its pieces: rules, builder, route and
 * editing. The first tests look at the game's own kinds through EntryKinds. The others scan this
 * test assembly, where the nested classes at the end declare kinds that lack a piece, have one too
 * many or share a name. Those classes are used by being found, so adding or removing one changes
 * the faults the scan reports.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;

namespace GameTests.Gameplay;

public sealed class EntryKindsTests
{
    [Fact]
    public void Every_kind_the_game_declares_has_all_its_pieces()
    {
        Assert.True(EntryKinds.Faults.Count == 0, string.Join("\n", EntryKinds.Faults));
        // The first set is the least that must be there; further kinds in the game do not fail the
        // test.
        Assert.Superset(new HashSet<string> { "bridge", "decoration", "rock", "site", "stone", "wood" }, EntryKinds.All.Select(static kind => kind.Name).ToHashSet());
    }

    public static TheoryData<string> KindNames => [.. EntryKinds.All.Select(static kind => kind.Name)];

    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_file_s_kind_name_reads_as_that_kind_s_entry(string name)
    {
        // The nine logs come first to give kinds that ask for items something to spend. The tested
        // entry comes last, which is why it is read back with [^1].
        var json = $$"""{ "scene": "Kinds", "trackLength": 100, "entries": [ { "kind": "wood", "z": 10, "count": 9 }, { "kind": "{{name}}", "z": 40 } ], "finish": { "z": 90 }, "mammoth": {} }""";

        var result = LevelFile.Parse("kinds.json", Encoding.UTF8.GetBytes(json));

        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        Assert.Equal(name, EntryKinds.Of(result.Level!.Entries[^1]).Name);
    }

    // Kinds declared by this test assembly, each short of something, found by the same scan as the game's.
    public static TheoryData<string> ScanFaults =>
    [
        "the entry kind 'unbuilt' has no builder",
        "the entry kind 'unplanned' has no route piece",
        "the entry kind 'lawless' has no rules",
        "the entry kind 'unedited' has no editing piece",
        "the entry kind 'twice' is declared twice",
        "NamelessEntry is a level entry without a kind name",
        "the entry kind 'crowded' has 2 pieces of one sort",
    ];

    [Theory]
    [MemberData(nameof(ScanFaults))]
    public void The_scan_names_the_kind_and_the_piece_it_lacks(string fault)
    {
        var scan = EntryKindCatalogue.Scan(typeof(EntryKindsTests).Assembly);

        // One matching line is enough, since the scan reports the faults of the other kinds in
        // this assembly too.
        Assert.Contains(scan.Faults, line => line.StartsWith(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_kind_s_own_piece_wins_over_its_family_s_and_a_missing_piece_fails_by_name_when_used()
    {
        var scan = EntryKindCatalogue.Scan(typeof(EntryKindsTests).Assembly);
        var member = new MemberEntry();
        var faults = new List<LevelFault>();
        var level = new LevelData { Scene = "Scan", TrackLength = 10f, Finish = new FinishEntry { Z = 5f } };

        // The member's rules report "member" and the family's "family", so a single "member" fault
        // shows that the family's rules did not run as well.
        scan.Of(member).Check(member, new LevelChecks(level, faults));
        // The null context is not reached: looking for the missing builder throws first.
        var missing = Assert.Throws<InvalidOperationException>(() => scan.Of(new UnbuiltEntry()).Build(new UnbuiltEntry(), null!));

        Assert.Equal("member", Assert.Single(faults).Message);
        Assert.Contains("'unbuilt' has no builder", missing.Message, StringComparison.Ordinal);
        // The member declares only rules of its own; builder, route and editing come from its
        // family and must count as present.
        Assert.DoesNotContain(scan.Faults, line => line.Contains("'member'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Has rules and a route piece below, but no builder.
    /// </summary>
    [EntryKind("unbuilt")]
    private sealed class UnbuiltEntry : LevelEntry;

    /// <summary>
    /// Has rules and a builder below, but no route piece.
    /// </summary>
    [EntryKind("unplanned")]
    private sealed class UnplannedEntry : LevelEntry;

    /// <summary>
    /// Has a builder and a route piece below, but no rules.
    /// </summary>
    [EntryKind("lawless")]
    private sealed class LawlessEntry : LevelEntry;

    /// <summary>
    /// Has the other three pieces, so editing is what it lacks.
    /// </summary>
    [EntryKind("unedited")]
    private sealed class UneditedEntry : LevelEntry;

    [EntryKind("twice")]
    private sealed class TwiceEntry : LevelEntry;

    /// <summary>
    /// A second class under the name "twice", which makes the name clash.
    /// </summary>
    [EntryKind("twice")]
    private sealed class TwiceAgainEntry : LevelEntry;

    /// <summary>
    /// Concrete but without the EntryKind attribute, which is the fault expected of it.
    /// </summary>
    private sealed class NamelessEntry : LevelEntry;

    /// <summary>
    /// Two builders below serve this one entry type, giving the "2 pieces of one sort" fault.
    /// </summary>
    [EntryKind("crowded")]
    private sealed class CrowdedEntry : LevelEntry;

    /// <summary>
    /// Abstract, so it is no kind itself; pieces declared for it serve the entries derived from it.
    /// </summary>
    private abstract class FamilyEntry : LevelEntry;

    [EntryKind("member")]
    private sealed class MemberEntry : FamilyEntry;

    private sealed class UnbuiltRules : Rules<UnbuiltEntry>;

    private sealed class UnbuiltRoute : Route<UnbuiltEntry>;

    private sealed class UnplannedRules : Rules<UnplannedEntry>;

    private sealed class UnplannedBuilder : Builder<UnplannedEntry>;

    private sealed class LawlessBuilder : Builder<LawlessEntry>;

    private sealed class LawlessRoute : Route<LawlessEntry>;

    private sealed class CrowdedRules : Rules<CrowdedEntry>;

    private sealed class CrowdedRoute : Route<CrowdedEntry>;

    private sealed class CrowdedBuilder : Builder<CrowdedEntry>;

    private sealed class CrowdedBuilderToo : Builder<CrowdedEntry>;

    private sealed class FamilyBuilder : Builder<FamilyEntry>;

    private sealed class FamilyRoute : Route<FamilyEntry>;

    /// <summary>
    /// Only its presence matters to the tests, so its answers are empty.
    /// </summary>
    private sealed class FamilyEditing : IEntryEditing<FamilyEntry>
    {
        public TrackArea Footprint(FamilyEntry entry) => default;

        public Vector2 Anchor(FamilyEntry entry) => Vector2.Zero;

        public IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(FamilyEntry entry, Vector2 to) => [];
    }

    private sealed class UneditedRules : Rules<UneditedEntry>;

    private sealed class UneditedBuilder : Builder<UneditedEntry>;

    private sealed class UneditedRoute : Route<UneditedEntry>;

    private sealed class FamilyRules : IEntryRules<FamilyEntry>
    {
        public void Check(FamilyEntry entry, LevelChecks checks) => checks.Fault(string.Empty, "family");
    }

    private sealed class MemberRules : IEntryRules<MemberEntry>
    {
        public void Check(MemberEntry entry, LevelChecks checks) => checks.Fault(string.Empty, "member");
    }

    /// <summary>
    /// This base and the two after it are abstract with empty bodies; a sealed subclass only has to
    /// name its entry type to become a piece the scan can find.
    /// </summary>
    private abstract class Rules<T> : IEntryRules<T>
        where T : LevelEntry
    {
        public void Check(T entry, LevelChecks checks)
        {
        }
    }

    private abstract class Builder<T> : IEntryBuilder<T>
        where T : LevelEntry
    {
        public void Build(T entry, LevelBuildContext context)
        {
        }
    }

    private abstract class Route<T> : IRoutePiece<T>
        where T : LevelEntry
    {
        public void Place(T entry, RouteCourse course)
        {
        }
    }
}
