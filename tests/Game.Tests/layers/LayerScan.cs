using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace GameTests.Layers;

/// <summary>
/// Reads sources as the compiler does and names every step from one layer to a layer it may not
/// use: a type or member it names, a namespace it imports, or a namespace it declares that is not its layer's.
/// A step to a layer it may use must name what that layer makes public (its services, not its
/// workings), unless the layer is one that puts the others together.
/// </summary>
internal static class LayerScan
{
    // The implicit usings of an SDK project, which the sources take for granted.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    // A name the scan cannot resolve could hide a step, so these stop it.
    private static readonly string[] _unresolved = ["CS0103", "CS0234", "CS0246", "CS1061"];

    private static readonly CSharpParseOptions _options = new(LanguageVersion.Preview);

    /// <summary>The wrong steps in <paramref name="sources"/>, each path relative to src/Game.</summary>
    public static IReadOnlyList<string> WrongSteps(IEnumerable<(string Path, string Text)> sources, IEnumerable<MetadataReference> references)
    {
        var trees = sources.Select(source => CSharpSyntaxTree.ParseText(source.Text, _options, source.Path)).ToList();
        var compilation = CSharpCompilation.Create(
            "LayerScan",
            [.. trees, CSharpSyntaxTree.ParseText(ImplicitUsings, _options)],
            references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var unresolved = compilation.GetDiagnostics().Where(diagnostic => _unresolved.Contains(diagnostic.Id)).ToList();
        if (unresolved.Count > 0)
        {
            throw new InvalidOperationException("The scan cannot resolve every name:\n" + string.Join("\n", unresolved));
        }

        var owners = NamespaceOwners(compilation, trees);
        return [.. trees.SelectMany(tree => StepsOf(tree, compilation.GetSemanticModel(tree), owners))];
    }

    private static IEnumerable<string> StepsOf(SyntaxTree tree, SemanticModel model, Dictionary<string, HashSet<Layer>> owners)
    {
        var layer = GameLayers.Of(tree.FilePath);
        var root = tree.GetRoot();
        var where = $"{tree.FilePath} ({layer.Name})";
        foreach (var declared in root.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().Select(static n => n.Name.ToString()).DefaultIfEmpty(null))
        {
            if (layer.Namespace is not Layer.AnyNamespace && declared != layer.Namespace)
            {
                yield return $"{where} declares the namespace {declared ?? "(global)"}, not {layer.Namespace ?? "(global)"}";
            }
        }

        foreach (var import in root.DescendantNodes().OfType<UsingDirectiveSyntax>())
        {
            if (import.StaticKeyword.IsKind(SyntaxKind.None) && import.Alias is null
                && model.GetSymbolInfo(import.NamespaceOrType).Symbol is INamespaceSymbol imported
                && owners.TryGetValue(imported.ToDisplayString(), out var layers) && !layers.Any(layer.MayStepTo))
            {
                var named = layers.OrderBy(static l => Array.IndexOf(GameLayers.All, l)).Select(static l => l.Name);
                yield return $"{where} has using {imported.ToDisplayString()}, the namespace of {string.Join(" and ", named)}";
            }
        }

        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in root.DescendantNodes().OfType<SimpleNameSyntax>())
        {
            var info = model.GetSymbolInfo(name);
            var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
            if (OutermostType(symbol) is not { } type || type.DeclaringSyntaxReferences.FirstOrDefault()?.SyntaxTree.FilePath is not { } file)
            {
                continue;
            }

            var target = GameLayers.Of(file);
            if (target == layer)
            {
                continue;
            }

            if (!layer.MayStepTo(target))
            {
                if (reported.Add(type.Name))
                {
                    yield return $"{where} uses {type.Name} ({target.Name})";
                }
            }
            else if (layer.PublicOnly && !IsPublicApi(symbol!))
            {
                var used = SymbolEqualityComparer.Default.Equals(symbol, type) ? type.Name : $"{type.Name}.{symbol!.Name}";
                if (reported.Add(used))
                {
                    yield return $"{where} uses {used} ({target.Name}), which is not public";
                }
            }
        }
    }

    /// <summary>The outermost type a symbol belongs to, in its generic definition.</summary>
    private static INamedTypeSymbol? OutermostType(ISymbol? symbol)
    {
        var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
        while (type?.ContainingType is { } outer)
        {
            type = outer;
        }

        return type?.OriginalDefinition;
    }

    /// <summary>Whether a symbol and every type around it are open to any caller (or to a subclass).</summary>
    private static bool IsPublicApi(ISymbol symbol)
    {
        for (var around = symbol; around is not null and not INamespaceSymbol; around = around.ContainingSymbol)
        {
            if (around is INamedTypeSymbol or IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol
                && around.DeclaredAccessibility is not (Accessibility.Public or Accessibility.Protected or Accessibility.ProtectedOrInternal))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Which layers declare types in each namespace of the sources.</summary>
    private static Dictionary<string, HashSet<Layer>> NamespaceOwners(CSharpCompilation compilation, List<SyntaxTree> trees)
    {
        var owners = new Dictionary<string, HashSet<Layer>>(StringComparer.Ordinal);
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var declaration in tree.GetRoot().DescendantNodes().OfType<BaseTypeDeclarationSyntax>())
            {
                if (model.GetDeclaredSymbol(declaration)?.ContainingNamespace is { IsGlobalNamespace: false } space)
                {
                    var key = space.ToDisplayString();
                    if (!owners.TryGetValue(key, out var layers))
                    {
                        owners[key] = layers = [];
                    }

                    layers.Add(GameLayers.Of(tree.FilePath));
                }
            }
        }

        return owners;
    }
}
