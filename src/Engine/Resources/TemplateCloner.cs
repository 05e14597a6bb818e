using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copy of an object hierarchy with its component values. Fields that point at objects or
/// components inside the copied hierarchy are redirected to their copies; arrays and lists are
/// copied (their elements redirected the same way); delegates and <see cref="NotClonedAttribute"/>
/// fields start empty; every other field is copied as it is.
/// </summary>
internal static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> _fields = new();

    /// <summary>A dormant copy of <paramref name="original"/>, belonging to no scene yet.</summary>
    public static SceneObject Clone(SceneObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CopyHierarchy(original, null, map);
        foreach (var (source, copy) in map)
        {
            if (source is Component component)
            {
                CopyFields(component, (Component)copy, map);
            }
        }

        return clone;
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
        for (var i = 1; i < source.Components.Count; i++)
        {
            var component = source.Components[i];
            var componentCopy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AddClonedComponent(componentCopy);
            map[component] = componentCopy;
        }

        parent?.AttachClonedChild(copy.Transform);
        foreach (var child in source.Transform.Children)
        {
            CopyHierarchy(child.SceneObject, copy.Transform, map);
        }

        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map) => value switch
    {
        null => null,
        SceneObject or Component => map.GetValueOrDefault(value, value),
        Array array => CopyArray(array, map),
        IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>) => CopyList(list, map),
        _ => value,
    };

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        if (!array.GetType().GetElementType()!.IsValueType)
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
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list)
        {
            copy.Add(CopyValue(item, map));
        }

        return copy;
    }

    /// <summary>Every instance field from the component's own type up to <see cref="Component"/>, less run-time state.</summary>
    private static FieldInfo[] FieldsOf(Type type) => _fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NotClonedAttribute)) && !typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    });
}
