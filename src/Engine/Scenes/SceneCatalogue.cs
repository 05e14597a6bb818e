namespace Engine;

/// <summary>
/// The scenes a build can load, by name: each name maps to the code that lays the scene out.
/// Registration is configuration, and a process reset empties the catalogue.
/// </summary>
public static class SceneCatalogue
{
    private static readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private static readonly List<string> _order = [];

    static SceneCatalogue() => ProcessState.Register(Reset);

    /// <summary>Scene names in registration order (the build index).</summary>
    public static IReadOnlyList<string> Names => _order;

    /// <summary>Adds or replaces a scene. <paramref name="build"/> creates the scene's objects.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!_builders.ContainsKey(name))
        {
            _order.Add(name);
        }

        _builders[name] = build;
    }

    /// <summary>Whether a scene called <paramref name="name"/> (compared ordinally) is registered.</summary>
    public static bool Contains(string name) => _builders.ContainsKey(name);

    internal static Action<Scene>? Find(string name) => _builders.GetValueOrDefault(name);

    private static void Reset()
    {
        _builders.Clear();
        _order.Clear();
    }
}
