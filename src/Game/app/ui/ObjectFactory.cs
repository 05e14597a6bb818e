using Engine;

namespace Vornex;

/// <summary>Clones stored templates by resource path; every controller makes its view with it.</summary>
public static class ObjectFactory
{
    /// <summary>
    /// Clones the template at <paramref name="aPrefabPath"/> under <paramref name="aParent"/>
    /// (keeping its local placement) and returns the T on the clone's root or, failing that,
    /// the first T below it; null when the template is missing or holds no T.
    /// </summary>
    public static T? Create<T>(string aPrefabPath, Transform? aParent)
        where T : class
    {
        var clone = Resources.Instantiate(aPrefabPath, aParent);
        A.Assert(clone is null, "Can't create `" + aPrefabPath + "` prefab.");
        return clone?.GetComponentInChildren<T>(true);
    }
}
