/*
 * Turns calls on an untyped level entry into calls on the typed pieces that serve its kind. The
 * catalogue's scan closes the generic type over each entry type by reflection and passes the name
 * and the piece finder, so the constructor must keep those two parameters. A piece that isn't
 * found leaves its field null: construction still succeeds, the lack is listed for the catalogue's
 * faults, and only a call needing that piece throws.
 */
using System.Numerics;
using System.Text.Json.Nodes;

/// <summary>The kind of the entries of type <typeparamref name="TEntry"/>, holding that type's pieces.</summary>
internal sealed class EntryKind<TEntry> : EntryKind
    where TEntry : LevelEntry
{
    private readonly IEntryRules<TEntry>? _rules;
    private readonly IEntryBuilder<TEntry>? _builder;
    private readonly IRoutePiece<TEntry>? _route;
    private readonly IEntryEditing<TEntry>? _editing;

    public EntryKind(string name, EntryPieces pieces)
        : base(name, typeof(TEntry))
    {
        _rules = pieces.Find<IEntryRules<TEntry>>(name);
        _builder = pieces.Find<IEntryBuilder<TEntry>>(name);
        _route = pieces.Find<IRoutePiece<TEntry>>(name);
        _editing = pieces.Find<IEntryEditing<TEntry>>(name);
        // The column is optional, so its absence stays null and is not counted among the missing
        // pieces.
        if (pieces.Find<IEntryColumn<TEntry>>(name) is { } column)
        {
            // Holds compares exact types, so a column piece written for a base type still gets
            // only this kind's entries, in level order.
            Column = new EntryColumn(column.Heading, column.Place, level => column.Cell([.. level.Entries.Where(Holds).Cast<TEntry>()]));
        }

        // Reads the fields set above, so it must come after them; with only rules and builder
        // found, it yields "route piece" and "editing piece".
        MissingPieces = [.. new (object? Piece, string Name)[] { (_rules, RulesPiece), (_builder, BuilderPiece), (_route, RoutePiece), (_editing, EditingPiece) }.Where(static p => p.Piece is null).Select(static p => p.Name)];
    }

    public override IReadOnlyList<string> MissingPieces { get; }

    public override bool StaysOnCourse => Rules.StaysOnCourse;

    public override bool CanAim => Route.CanAim;

    public override EntryColumn? Column { get; }

    private IEntryRules<TEntry> Rules => _rules ?? throw Missing(RulesPiece);

    private IEntryBuilder<TEntry> Builder => _builder ?? throw Missing(BuilderPiece);

    private IRoutePiece<TEntry> Route => _route ?? throw Missing(RoutePiece);

    private IEntryEditing<TEntry> Editing => _editing ?? throw Missing(EditingPiece);

    public override void Check(LevelEntry entry, LevelChecks checks) => Rules.Check((TEntry)entry, checks);

    /// <summary>
    /// Called through the interface, so a rules piece that omits this member falls back to its
    /// default, ItemUse.None.
    /// </summary>
    public override ItemUse Items(LevelEntry entry) => Rules.Items((TEntry)entry);

    public override IEnumerable<CameraEvent> CameraEvents(LevelEntry entry) => Rules.CameraEvents((TEntry)entry);

    public override TrackGap? Gap(LevelEntry entry) => Rules.Gap((TEntry)entry);

    public override void Build(LevelEntry entry, LevelBuildContext context) => Builder.Build((TEntry)entry, context);

    public override void Place(LevelEntry entry, RouteCourse course) => Route.Place((TEntry)entry, course);

    /// <summary>
    /// Throws NotSupportedException unless the route piece overrides Aim, so ask CanAim first.
    /// </summary>
    public override void Aim(LevelEntry entry, RouteCourse course) => Route.Aim((TEntry)entry, course);

    public override float HoldSeconds(LevelEntry entry) => Route.HoldSeconds((TEntry)entry);

    public override TrackArea Footprint(LevelEntry entry) => Editing.Footprint((TEntry)entry);

    public override Vector2 Anchor(LevelEntry entry) => Editing.Anchor((TEntry)entry);

    public override IEnumerable<KeyValuePair<string, JsonNode?>> MovedTo(LevelEntry entry, Vector2 to) => Editing.MovedTo((TEntry)entry, to);

    private InvalidOperationException Missing(string piece) => new($"The entry kind '{Name}' has no {piece}.");
}
