/*
 * Works in two passes that share one map from each original to its copy. CopyHierarchy creates all
 * objects and components and records the pairs; Clone then walks the map and fills the component
 * fields, with CopyValue looking references up in it. The passes cannot be merged, since a field
 * may point to an object that comes later in the hierarchy. The map lives for a single Clone call.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Deep copy of an object hierarchy with its component values, field by field as
/// <see cref="CloneRules"/> sets out: fields that point at objects or components inside the
/// copied hierarchy are redirected to their copies, collections are copied, and nothing mutable
/// is shared unless marked so.
/// </summary>
internal static class TemplateCloner
{
    /// <summary>A dormant copy of <paramref name="original"/>, belonging to no scene yet.</summary>
    public static SceneObject Clone(SceneObject original)
    {
        // Keys compare by identity, so two components whose Equals calls them equal still get
        // separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CopyHierarchy(original, null, map);
        // The field pass only reads the map; adding a new key during this walk would make the
        // enumeration throw.
        foreach (var (source, copy) in map)
        {
            if (source is Component component)
            {
                CopyFields(component, (Component)copy, map);
            }
        }

        return clone;
    }

    /// <summary>Throws when a component of <paramref name="root"/>'s hierarchy has a field that cloning cannot copy safely.</summary>
    public static void CheckCloneable(SceneObject root)
    {
        foreach (var component in root.Components)
        {
            // The field list is discarded; the call is made for the exception it raises on an
            // unsuitable type.
            _ = CloneRules.CopiedFields(component.GetType());
        }

        foreach (var child in root.Transform.Children)
        {
            CheckCloneable(child.SceneObject);
        }
    }

    private static SceneObject CopyHierarchy(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateDormant(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        map[source] = copy;
        map[source.Transform] = copy.Transform;
        // Starts at 1 because the new object already has its transform, paired above.
        for (var i = 1; i < source.Components.Count; i++)
        {
            var component = source.Components[i];
            // Runs the parameterless constructor, even a non-public one. Fields that CopiedFields
            // leaves out keep the values set here.
            var componentCopy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AddClonedComponent(componentCopy);
            map[component] = componentCopy;
        }

        // Children attach in source order, each before its own descendants.
        parent?.AttachClonedChild(copy.Transform);
        foreach (var child in source.Transform.Children)
        {
            CopyHierarchy(child.SceneObject, copy.Transform, map);
        }

        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        CopyFieldsOf(source.GetType(), source, target, map);
    }

    private static void CopyFieldsOf(Type type, object source, object target, Dictionary<object, object> map)
    {
        foreach (var (field, isShared) in CloneRules.CopiedFields(type))
        {
            var value = field.GetValue(source);
            field.SetValue(target, isShared ? value : CopyValue(value, map));
        }
    }

    /// <summary>
    /// Arm order matters: scene references are resolved before the type rules are asked. A
    /// reference outside the hierarchy is not in the map and stays as it is. Collections are not
    /// recorded there, so two fields holding one list end up with two lists.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<object, object> map) => value switch
    {
        null => null,
        SceneObject or Component => map.GetValueOrDefault(value, value),
        Array array => CopyArray(array, map),
        _ when CloneRules.IsSharedType(value.GetType()) => value,
        ValueType when !CloneRules.IsPlain(value.GetType()) => CopyStruct(value, map),
        IList list when IsGeneric(value, typeof(List<>)) => CopyList(list, map),
        IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)) => CopyDictionary(dictionary, map),
        _ when IsGeneric(value, typeof(HashSet<>)) => CopySet((IEnumerable)value, map),
        _ => value,
    };

    /// <summary>A struct that holds references, copied field by field so that they are redirected too.</summary>
    private static object CopyStruct(object boxed, Dictionary<object, object> map)
    {
        // Must stay boxed until returned, as reflection writes the fields into this very box.
        var copy = Activator.CreateInstance(boxed.GetType())!;
        CopyFieldsOf(boxed.GetType(), boxed, copy, map);
        return copy;
    }

    /// <summary>
    /// Matches the exact generic type; a class derived from List&lt;T&gt; does not pass.
    /// </summary>
    private static bool IsGeneric(object value, Type definition) => value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        // The shallow clone is enough for plain elements. Others are replaced in place: [inner,
        // outer, null] becomes [copy of inner, outer, null].
        var copy = (Array)array.Clone();
        if (!CloneRules.IsPlain(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(CopyValue(copy.GetValue(i), map), i);
            }
        }

        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        // The count is passed as capacity only; the list starts empty.
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list)
        {
            copy.Add(CopyValue(item, map));
        }

        return copy;
    }

    private static IDictionary CopyDictionary(IDictionary dictionary, Dictionary<object, object> map)
    {
        var type = dictionary.GetType();
        // Keeps the comparer, or a case-insensitive dictionary would turn case-sensitive.
        var copy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(dictionary))!;
        foreach (DictionaryEntry entry in dictionary)
        {
            // Keys are redirected too, so a lookup by a copied component finds its entry.
            copy.Add(CopyValue(entry.Key, map)!, CopyValue(entry.Value, map));
        }

        return copy;
    }

    private static object CopySet(IEnumerable set, Dictionary<object, object> map)
    {
        var type = set.GetType();
        var copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(set))!;
        // HashSet has no non-generic interface with Add, hence the reflection.
        var add = type.GetMethod("Add")!;
        foreach (var item in set)
        {
            add.Invoke(copy, [CopyValue(item, map)]);
        }

        return copy;
    }
}
