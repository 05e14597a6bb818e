using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// What cloning does with each field of a component, decided from the field's declared type:
/// values, strings and enums are copied; objects and components are redirected to their copies
/// when they lie inside the cloned hierarchy; structs are copied field by field under these
/// same rules; arrays, lists, dictionaries and sets are copied with their elements treated the
/// same way; delegates and <see cref="NotClonedAttribute"/> fields start empty;
/// <see cref="SharedAttribute"/> fields and types are shared. Any other reference (a mutable
/// object of unknown kind) cannot be cloned safely, and a component type with such a field is
/// refused.
/// </summary>
public static class CloneRules
{
    // Cloning asks these for every field of every clone; attributes are slow to read, so each answer is kept.
    private static readonly ConcurrentDictionary<Type, CopiedField[]> _copied = new();
    private static readonly ConcurrentDictionary<Type, bool> _plain = new();
    private static readonly ConcurrentDictionary<Type, bool> _sharedTypes = new();

    /// <summary>The fields of <paramref name="componentType"/> that cloning could not copy safely; empty when it can be cloned.</summary>
    public static IReadOnlyList<FieldInfo> UnsafeFields(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        return [.. InstanceFields(componentType).Where(field => !IsSkipped(field) && !IsShared(field) && !IsCopyable(field.FieldType, []))];
    }

    /// <summary>The fields a clone copies, of a component type (up to <see cref="Component"/>) or of a struct, each with whether its object is shared.</summary>
    /// <exception cref="InvalidOperationException">A field of the component type cannot be cloned safely.</exception>
    internal static CopiedField[] CopiedFields(Type type) => _copied.GetOrAdd(type, static t =>
    {
        var unsafeFields = UnsafeFields(t);
        if (unsafeFields.Count > 0)
        {
            throw new InvalidOperationException(
                $"{t.Name} cannot be cloned: {string.Join(", ", unsafeFields.Select(f => $"{f.DeclaringType!.Name}.{f.Name} ({f.FieldType.Name})"))} "
                + "would be shared between clones; mark it [NotCloned] (run-time state) or [Shared] (shared on purpose).");
        }

        return [.. InstanceFields(t).Where(field => !IsSkipped(field)).Select(static field => new CopiedField(field, IsShared(field)))];
    });

    /// <summary>Whether a field's object is handed to the clone as it is.</summary>
    internal static bool IsShared(FieldInfo field) => field.IsDefined(typeof(SharedAttribute)) || IsSharedType(field.FieldType);

    internal static bool IsSharedType(Type type) => _sharedTypes.GetOrAdd(type, static t => t.IsDefined(typeof(SharedAttribute), inherit: true));

    /// <summary>Values copied bit for bit: primitives, enums, strings, and structs made only of those.</summary>
    internal static bool IsPlain(Type type) => _plain.GetOrAdd(type, static t => IsPlain(t, []));

    private static bool IsSkipped(FieldInfo field) => field.IsDefined(typeof(NotClonedAttribute)) || typeof(Delegate).IsAssignableFrom(field.FieldType);

    private static bool IsCopyable(Type type, HashSet<Type> visiting)
    {
        if (IsPlain(type) || type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) || IsSharedType(type))
        {
            return true;
        }

        if (type.IsArray)
        {
            return IsCopyable(type.GetElementType()!, visiting);
        }

        if (type.IsValueType)
        {
            // A struct refers to itself only through references, which its own fields decide.
            return !visiting.Add(type) || InstanceFields(type).All(field => IsSkipped(field) || IsShared(field) || IsCopyable(field.FieldType, visiting));
        }

        if (!type.IsGenericType)
        {
            return false;
        }

        var definition = type.GetGenericTypeDefinition();
        return (definition == typeof(List<>) || definition == typeof(HashSet<>) || definition == typeof(Dictionary<,>))
            && type.GetGenericArguments().All(argument => IsCopyable(argument, visiting));
    }

    private static bool IsPlain(Type type, HashSet<Type> visiting)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal))
        {
            return true;
        }

        if (!type.IsValueType || !visiting.Add(type))
        {
            return type.IsValueType;
        }

        return InstanceFields(type).All(field => IsPlain(field.FieldType, visiting));
    }

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                yield return field;
            }
        }
    }
}
