using Engine;

namespace Tessery.Extensions;

/// <summary>Questions about a scene object's ancestors and descendants.</summary>
public static class SceneObjectExtension
{
    /// <summary>Activates the object, so it is created, then deactivates it.</summary>
    public static void AwakeAndDeactivate(this SceneObject aObject)
    {
        aObject.SetActive(true);
        aObject.SetActive(false);
    }

    public static bool IsChildOfTag(this SceneObject aObject, string aTag) =>
        aObject.Transform.Parent is { } parent && parent.SceneObject.HasOrIsChildOfTag(aTag);

    public static bool HasOrIsChildOfTag(this SceneObject aObject, string aTag) => aObject.CompareTag(aTag) || aObject.IsChildOfTag(aTag);

    public static bool IsChildOfComponent<T>(this SceneObject aObject)
        where T : class => aObject.Transform.Parent is { } parent && parent.SceneObject.HasOrIsChildOfComponent<T>();

    public static bool HasOrIsChildOfComponent<T>(this SceneObject aObject)
        where T : class => aObject.GetComponent<T>() is not null || aObject.IsChildOfComponent<T>();

    /// <summary>The first T on the object or an ancestor, walking up; inactive objects skipped unless asked.</summary>
    public static T? GetComponentInParentExtended<T>(this SceneObject aObject, bool aIncludeInactive = false)
        where T : class
    {
        for (var current = aObject.Transform; current is not null; current = current.Parent)
        {
            if ((aIncludeInactive || current.SceneObject.ActiveInHierarchy) && current.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first T among the descendants, leaving out the object's own.</summary>
    public static T? GetOnlyComponentInChildren<T>(this SceneObject aObject, bool aIncludeInactive = false)
        where T : class
    {
        var found = aObject.GetOnlyComponentsInChildren<T>(aIncludeInactive);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>Every T among the descendants, leaving out the object's own.</summary>
    public static List<T> GetOnlyComponentsInChildren<T>(this SceneObject aObject, bool aIncludeInactive = false)
        where T : class
    {
        var results = new List<T>();
        aObject.GetComponentsInChildren(results, aIncludeInactive);
        results.RemoveAll(aFound => aFound is Component component && component.SceneObject == aObject);
        return results;
    }
}
