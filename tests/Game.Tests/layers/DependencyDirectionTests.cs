/*
 * Holds the game's sources to the table of layers in GameLayers, by way of LayerScan. One test
 * scans the real source folder; the others add a single made-up file to a fixed set of neighbours
 * and check the fault that comes back. Scanning real files needs the game's references, while the
 * made-up ones need just the framework. A wrong step comes back as text, whereas a file in no
 * layer or a name that cannot be resolved throws.
 */
using Microsoft.CodeAnalysis;

namespace GameTests.Layers;

public sealed class DependencyDirectionTests
{
    private static readonly string _gameFolder = Path.Combine(RepositoryFolder.Root, "src", "Game");

    // One file of each layer, for the cases below to step from and to.
    private static readonly (string Path, string Text)[] _neighbours =
    [
        ("app/levels/Levels.cs", "namespace Vornex; public class Levels { internal static int Count; }"),
        ("app/menu/Wiring.cs", "namespace Vornex; internal sealed class Wiring { }"),
        ("gameplay/hero/Hero.cs", "public class Hero { }"),
        ("content/sample/Sample.cs", "namespace Content; public static class Sample { public const string Name = \"Sample\"; }"),
        ("startup/Start.cs", "namespace Content; public static class Start { public static void Register() { } }"),
    ];

    [Fact]
    public void No_file_of_the_game_steps_against_the_direction_of_the_layers()
    {
        // Paths are made relative with forward slashes because GameLayers matches a layer by the
        // start of the path, such as "gameplay/". Build folders are dropped since their sources
        // lie in no layer's folder and would make the scan throw.
        var sources = Directory.EnumerateFiles(_gameFolder, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(_gameFolder, path).Replace('\\', '/'))
            .Where(static path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .Select(path => (path, File.ReadAllText(Path.Combine(_gameFolder, path))));

        var steps = LayerScan.WrongSteps(sources, GameReferences());

        // Uses True with a joined message rather than Empty, so a failure lists each wrong step on
        // its own line.
        Assert.True(steps.Count == 0, string.Join("\n", steps));
    }

    /// <summary>
    /// Each row is a file's path, its text and the fault expected, with null for a permitted step.
    /// The path alone decides the layer, so the same text can be right in one folder and wrong in
    /// another. In the Levels.Count row the class is public and gameplay may use the shell, so only
    /// the internal member is at fault. In the row with using Content under app/, two layers are
    /// named because both Sample.cs and Start.cs declare types in that namespace.
    /// </summary>
    public static TheoryData<string, string, string?> Cases => new()
    {
        { "gameplay/cart/Cart.cs", "public class Cart { Vornex.Levels? _levels; Hero? _hero; }", null },
        { "content/sample/Level.cs", "namespace Content; public class Level { Vornex.Levels? _levels; Hero? _hero; }", null },
        { "startup/Runner.cs", "public static class Runner { static void Go() { Content.Start.Register(); _ = Content.Sample.Name; _ = new Hero(); } }", null },
        { "app/screens/lobby/Lobby.cs", "using Content;\nnamespace Vornex; public class Lobby { }", "app/screens/lobby/Lobby.cs (shell) has using Content, the namespace of content and start-up wiring" },
        { "app/screens/lobby/Lobby.cs", "namespace Vornex; public class Lobby { Hero? _hero; }", "app/screens/lobby/Lobby.cs (shell) uses Hero (gameplay)" },
        { "app/screens/lobby/Lobby.cs", "namespace Vornex; public class Lobby { string _name = Content.Sample.Name; }", "app/screens/lobby/Lobby.cs (shell) uses Sample (content)" },
        { "gameplay/cart/Cart.cs", "using Content;\npublic class Cart { }", "gameplay/cart/Cart.cs (gameplay) has using Content" },
        { "gameplay/cart/Cart.cs", "public class Cart { int _count = Vornex.Levels.Count; }", "gameplay/cart/Cart.cs (gameplay) uses Levels.Count (shell), which is not public" },
        { "gameplay/cart/Cart.cs", "public class Cart { Vornex.Wiring? _wiring; }", "uses Wiring (shell), which is not public" },
        { "content/sample/Level.cs", "namespace Content; public class Level { void Go() => Start.Register(); }", "content/sample/Level.cs (content) uses Start (start-up wiring)" },
        { "gameplay/cart/Cart.cs", "namespace Runner; public class Cart { }", "gameplay/cart/Cart.cs (gameplay) declares the namespace Runner, not (global)" },
        { "app/screens/lobby/Lobby.cs", "public class Lobby { }", "app/screens/lobby/Lobby.cs (shell) declares the namespace (global), not Vornex" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_is_wrong_exactly_when_the_table_of_layers_forbids_it(string path, string text, string? fault)
    {
        // The neighbours go in with every case so that names like Hero or Content.Sample resolve;
        // without them the scan would throw instead of reporting a step.
        var steps = LayerScan.WrongSteps([.. _neighbours, (path, text)], FrameworkReferences());

        if (fault is null)
        {
            Assert.Empty(steps);
        }
        else
        {
            // Single also proves that one mistake is reported once: Start.Register() names the
            // type and its method, yet gives one fault. The expected text may be just a part of
            // the message, as in the Wiring row, which leaves out the path.
            Assert.Contains(fault, Assert.Single(steps), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_file_outside_every_layer_s_folder_is_named()
    {
        // The scan throws the same exception type for unresolved names, so the message is checked
        // too. Loose declares nothing in a named namespace, so the throw comes when its own steps
        // are read.
        var fault = Assert.Throws<InvalidOperationException>(() => LayerScan.WrongSteps([.. _neighbours, ("tools/Loose.cs", "public class Loose { }")], FrameworkReferences()));

        Assert.Contains("tools/Loose.cs lies in no layer's folder", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_name_the_scan_cannot_resolve_stops_it_rather_than_hiding_a_step()
    {
        // Missing gives the compiler error CS0246, one of those that stop the scan before any
        // layer is compared.
        var fault = Assert.Throws<InvalidOperationException>(() => LayerScan.WrongSteps([.. _neighbours, ("app/Lost.cs", "namespace Vornex; class Lost { Missing? _missing; }")], FrameworkReferences()));

        Assert.Contains("Missing", fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The runtime keeps this list as one string of assembly paths joined by the platform's path
    /// separator, hence the split.
    /// </summary>
    private static IEnumerable<MetadataReference> FrameworkReferences() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).Select(static path => MetadataReference.CreateFromFile(path));

    // What src/Game is compiled against: the framework, the platform and the entity-system framework.
    private static IEnumerable<MetadataReference> GameReferences() =>
        FrameworkReferences().Concat(
            new[] { typeof(Engine.Behaviour), typeof(Tessery.Core.TesEngine) }
                .Select(static type => MetadataReference.CreateFromFile(type.Assembly.Location)));
}
