/*
 * Switches on a transform's direct children, leaving deeper descendants' own flags untouched.
 */
using Engine;

namespace Vornex;

public static class TransformExtension
{
    /// <summary>Activates every inactive direct child (one level only).</summary>
    public static void ActivateAll(this Transform aTransform)
    {
        for (var i = 0; i < aTransform.ChildCount; i++)
        {
            var child = aTransform.GetChild(i).SceneObject;
            // ActiveSelf is the child's own flag, whatever its parents' state.
            if (!child.ActiveSelf)
            {
                child.SetActive(true);
            }
        }
    }
}
