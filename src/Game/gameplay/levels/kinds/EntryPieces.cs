/// <summary>
/// The piece types of an assembly: every class that serves a kind of entry as its rules, builder,
/// route piece, editing piece or column. A piece serves its entry type and the types derived from it, and a
/// kind's own piece wins over one for the family it belongs to (wood's over every pick-up's).
/// </summary>
internal sealed class EntryPieces(IEnumerable<Type> types, List<string> faults)
{
    private static readonly Type[] _pieceInterfaces = [typeof(IEntryRules<>), typeof(IEntryBuilder<>), typeof(IRoutePiece<>), typeof(IEntryEditing<>), typeof(IEntryColumn<>)];

    private readonly Type[] _types = [.. types.Where(static type => type is { IsClass: true, IsAbstract: false } && type.GetInterfaces().Any(IsPieceInterface))];
    private readonly List<string> _faults = faults;

    /// <summary>An instance of the piece of <typeparamref name="TPiece"/>'s kind, or null if there is none.</summary>
    public TPiece? Find<TPiece>(string kind)
        where TPiece : class
    {
        var served = typeof(TPiece).GetGenericArguments()[0];
        var closest = _types.Where(static type => typeof(TPiece).IsAssignableFrom(type))
            .GroupBy(type => Distance(served, ServedType(type, typeof(TPiece).GetGenericTypeDefinition(), served)))
            .MinBy(static group => group.Key)?.ToArray();
        if (closest is null)
        {
            return null;
        }

        if (closest.Length > 1)
        {
            _faults.Add($"the entry kind '{kind}' has {closest.Length} pieces of one sort: {string.Join(", ", closest.Select(static type => type.Name))}");
        }

        return (TPiece)Activator.CreateInstance(closest[0])!;
    }

    private static bool IsPieceInterface(Type type) => type.IsGenericType && _pieceInterfaces.Contains(type.GetGenericTypeDefinition());

    /// <summary>The entry type closest to <paramref name="served"/> that <paramref name="type"/> serves as a piece of the given sort.</summary>
    private static Type ServedType(Type type, Type definition, Type served) =>
        type.GetInterfaces()
            .Where(i => i.IsGenericType && i.GetGenericTypeDefinition() == definition && i.GetGenericArguments()[0].IsAssignableFrom(served))
            .Select(static i => i.GetGenericArguments()[0])
            .MinBy(entry => Distance(served, entry))!;

    /// <summary>How many steps up from <paramref name="type"/> its base <paramref name="ancestor"/> lies.</summary>
    private static int Distance(Type type, Type ancestor)
    {
        var steps = 0;
        for (var at = type; at is not null && at != ancestor; at = at.BaseType)
        {
            steps++;
        }

        return steps;
    }
}
