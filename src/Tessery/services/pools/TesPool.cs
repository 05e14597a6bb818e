using System.Globalization;
using System.Numerics;
using Engine;

namespace Tessery.Pools;

/// <summary>The registry of pools, looked up by template name.</summary>
public static class TesPool
{
    private const string Tag = "TesPool";
    private static readonly List<TesPoolContainer> _pools = [];
    private static SceneObject? _parent;

    static TesPool() => ProcessState.Register(Reset);

    /// <summary>The object that holds the holders of pools added from now on.</summary>
    public static void SetParent(SceneObject? aParent) => _parent = aParent;

    /// <summary>Creates a pool for the item under a new holder object named after its template.</summary>
    public static TesPoolContainer Add(TesPoolPreset.Item aSource)
    {
        var template = aSource.prefab ?? throw new ArgumentException("A pool item needs a template.", nameof(aSource));
        var holder = new SceneObject(template.Name, _parent?.Transform);
        var container = new TesPoolContainer(aSource, holder);
        _pools.Add(container);
        return container;
    }

    /// <summary>A copy from the pool named <paramref name="aName"/>, activated; null when the pool is missing or empty.</summary>
    public static SceneObject? Get(string aName)
    {
        var container = GetContainer(aName);
        if (container is null)
        {
            A.Editor.Warning("Can't find the `" + aName + "` in the pool!", Tag);
            return null;
        }

        return container.Get()?.SceneObject;
    }

    public static SceneObject? Get(string aName, Vector3 aPosition)
    {
        var copy = Get(aName);
        copy?.Transform.Position = aPosition;
        return copy;
    }

    public static SceneObject? Get(string aName, Vector3 aPosition, Quaternion aRotation)
    {
        var copy = Get(aName, aPosition);
        copy?.Transform.Rotation = aRotation;
        return copy;
    }

    /// <summary>The pool named after the enumeration member.</summary>
    public static SceneObject? Get(Enum aName) => Get(NameOf(aName));

    public static SceneObject? Get(Enum aName, Vector3 aPosition) => Get(NameOf(aName), aPosition);

    public static SceneObject? Get(Enum aName, Vector3 aPosition, Quaternion aRotation) => Get(NameOf(aName), aPosition, aRotation);

    public static T? Get<T>(string aName) where T : class => Get(aName)?.GetComponent<T>();

    public static T? Get<T>(string aName, Vector3 aPosition) where T : class => Get(aName, aPosition)?.GetComponent<T>();

    public static T? Get<T>(string aName, Vector3 aPosition, Quaternion aRotation) where T : class => Get(aName, aPosition, aRotation)?.GetComponent<T>();

    public static T? Get<T>(Enum aName) where T : class => Get(aName)?.GetComponent<T>();

    public static T? Get<T>(Enum aName, Vector3 aPosition) where T : class => Get(aName, aPosition)?.GetComponent<T>();

    public static T? Get<T>(Enum aName, Vector3 aPosition, Quaternion aRotation) where T : class => Get(aName, aPosition, aRotation)?.GetComponent<T>();

    public static TesPoolContainer? GetContainer(string aName) => _pools.Find(pool => pool.name == aName);

    public static List<string> GetPoolNames() => _pools.ConvertAll(static pool => pool.name);

    /// <summary>The names of the pools whose copies carry a <typeparamref name="T"/>; an empty pool makes one copy to find out.</summary>
    public static List<string> GetPoolNames<T>() where T : class => [.. _pools.Where(static pool => pool.Has<T>()).Select(static pool => pool.name)];

    /// <summary>Logs how many copies every pool has created.</summary>
    public static void DebugInfo()
    {
        foreach (var pool in _pools)
        {
            if (pool.GrowCount > 0)
            {
                A.LogForce(string.Format(CultureInfo.InvariantCulture, "Pool `{0}` grew by {1}", pool.name, pool.GrowCount), Tag);
            }
        }
    }

    private static string NameOf(Enum aName) => aName.ToString();

    private static void Reset()
    {
        _pools.Clear();
        _parent = null;
    }
}
