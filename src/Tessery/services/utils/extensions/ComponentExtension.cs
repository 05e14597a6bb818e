using System.Reflection;
using Engine;

namespace Tessery.Extensions;

/// <summary>Component helpers: the scene-object questions asked of a component, and copying.</summary>
public static class ComponentExtension
{
    /// <summary>Whether <see cref="CopyTo{T}"/> always adds a component or reuses one already there.</summary>
    public enum CopyMode
    {
        Add = 0,
        AddIfMissing = 1,
    }

    public static T? GetComponentInParentExtended<T>(this Component aComponent, bool aIncludeInactive = false)
        where T : class => aComponent.SceneObject.GetComponentInParentExtended<T>(aIncludeInactive);

    public static T? GetOnlyComponentInChildren<T>(this Component aComponent, bool aIncludeInactive = false)
        where T : class => aComponent.SceneObject.GetOnlyComponentInChildren<T>(aIncludeInactive);

    public static List<T> GetOnlyComponentsInChildren<T>(this Component aComponent, bool aIncludeInactive = false)
        where T : class => aComponent.SceneObject.GetOnlyComponentsInChildren<T>(aIncludeInactive);

    /// <summary>
    /// Puts a component of the source's type on <paramref name="aTo"/> and copies every instance
    /// field declared by that type and its bases up to the platform's own, optionally destroying the source.
    /// </summary>
    public static T CopyTo<T>(this T aOriginal, SceneObject aTo, CopyMode aCopyMode = CopyMode.Add, bool aRemoveOriginalComponent = false)
        where T : Component
    {
        var type = aOriginal.GetType();
        var copy = (aCopyMode == CopyMode.AddIfMissing ? aTo.GetComponent(type) : null) ?? aTo.AddComponent(type);

        // The platform's own fields tie a component to its object, so they are not copied.
        for (var declaring = type; declaring is not null && declaring.Assembly != typeof(Component).Assembly; declaring = declaring.BaseType)
        {
            foreach (var field in declaring.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                field.SetValue(copy, field.GetValue(aOriginal));
            }
        }

        if (aRemoveOriginalComponent)
        {
            SceneObject.Destroy(aOriginal);
        }

        return (T)copy;
    }
}
