/*
 * Searches the program's types for static state that can change, and requires each holder to have
 * a reset registered with ProcessState or a reason in the exceptions table. What counts as
 * changeable is decided by reflection on declared fields, so a new static field is picked up
 * without touching this test.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace MammothRun.Tests.Scans;

public sealed class StaticResetScanTests
{
    [Fact]
    public void Every_type_with_process_wide_mutable_state_registers_a_reset()
    {
        // Open generic types are left out: their static fields exist per closed type, so there is
        // no single class constructor to run.
        var holders = SolutionTypes.All.Where(type => !type.ContainsGenericParameters && MutableStaticFields(type).Any()).ToList();
        foreach (var holder in holders)
        {
            // Runs the static initialisers, where a type can register its reset. Without this, a
            // type that no test has used yet would look unregistered. The owners must be read
            // after this loop.
            RuntimeHelpers.RunClassConstructor(holder.TypeHandle);
        }

        var owners = ProcessState.Owners;
        var missing = holders
            .Where(type => !owners.Contains(type) && !_exceptions.ContainsKey(type.FullName!))
            .Select(type => $"{type.FullName}: {string.Join(", ", MutableStaticFields(type).Select(field => field.Name))}");

        Assert.True(!missing.Any(), string.Join("\n", missing));
    }

    /// <summary>Static state that no reset needs to touch, and why.</summary>
    private static readonly Dictionary<string, string> _exceptions = new(StringComparer.Ordinal)
    {
        ["Engine.ProcessState"] = "the registry of resets itself",
        ["Engine.MarkupColors"] = "a constant table of colour names",
        ["Engine.SystemLanguageDetector"] = "a constant table of language codes",
        ["Tessery.Json.JsonObjectMapper"] = "a constant table of field conversions",
        ["Engine.CloneRules"] = "a cache of what each type's fields are, the same in every run",
        ["Engine.BehaviourCallbacksOf"] = "a cache of which callbacks each type overrides, the same in every run",
    };

    /// <summary>
    /// Compiler-generated types, such as those that cache lambdas, are passed over. DeclaredOnly
    /// reports a field at the type that declares it.
    /// </summary>
    private static IEnumerable<FieldInfo> MutableStaticFields(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute))
            ? []
            : type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Where(IsMutable);

    /// <summary>
    /// A const never counts. A plain static int counts, a static readonly int does not, and a
    /// static readonly List counts because its contents can still change.
    /// </summary>
    private static bool IsMutable(FieldInfo field) =>
        !field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field.FieldType));

    /// <summary>
    /// Judges the declared type, not the object held: a field typed Dictionary counts, one typed
    /// IReadOnlyList does not. The "or" belongs to the pattern, so the IReadOnly test applies to
    /// both namespaces.
    /// </summary>
    private static bool IsMutableCollection(Type type) =>
        type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent" && !type.Name.StartsWith("IReadOnly", StringComparison.Ordinal);
}
