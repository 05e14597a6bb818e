using System.Reflection;

/// <summary>
/// The kinds of level entry an assembly declares: each type derived from <see cref="LevelEntry"/>
/// and named by <see cref="EntryKindAttribute"/>, with the pieces the assembly holds for it, in
/// the order of their names. What is amiss (a kind without a piece, an entry type without a
/// name, a name given twice) is listed in <see cref="Faults"/>, naming the kind and the piece.
/// </summary>
public sealed class EntryKindCatalogue
{
    private readonly Dictionary<Type, EntryKind> _byType;

    private EntryKindCatalogue(IReadOnlyList<EntryKind> kinds, IReadOnlyList<string> faults)
    {
        Kinds = kinds;
        Faults = faults;
        _byType = kinds.ToDictionary(static kind => kind.EntryType);
    }

    public IReadOnlyList<EntryKind> Kinds { get; }

    public IReadOnlyList<string> Faults { get; }

    public static EntryKindCatalogue Scan(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var types = assembly.GetTypes();
        var faults = new List<string>();
        var pieces = new EntryPieces(types, faults);
        var kinds = new List<EntryKind>();
        foreach (var type in types.Where(static type => type is { IsClass: true, IsAbstract: false } && type.IsSubclassOf(typeof(LevelEntry))).OrderBy(static type => type.Name, StringComparer.Ordinal))
        {
            if (type.GetCustomAttribute<EntryKindAttribute>() is not { } named)
            {
                faults.Add($"{type.Name} is a level entry without a kind name: mark it [EntryKind(\"name\")]");
                continue;
            }

            if (kinds.Any(kind => kind.Name == named.Name))
            {
                faults.Add($"the entry kind '{named.Name}' is declared twice, the second time by {type.Name}");
                continue;
            }

            var kind = (EntryKind)Activator.CreateInstance(typeof(EntryKind<>).MakeGenericType(type), named.Name, pieces)!;
            faults.AddRange(kind.MissingPieces.Select(piece => $"the entry kind '{kind.Name}' has no {piece}"));
            kinds.Add(kind);
        }

        kinds.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return new EntryKindCatalogue(kinds, faults);
    }

    /// <summary>The kind of <paramref name="entry"/>.</summary>
    public EntryKind Of(LevelEntry entry) =>
        _byType.GetValueOrDefault(entry.GetType()) ?? throw new ArgumentException($"{entry.GetType().Name} is no kind of entry this game knows.", nameof(entry));
}
