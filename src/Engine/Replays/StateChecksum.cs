using System.Numerics;

namespace Engine;

/// <summary>
/// The game state as a table of 32-bit hashes that a recording keeps once a second: one entry
/// per object of every loaded scene, depth first (its name, whether it is active, its local pose
/// and the <see cref="IChecksummedState"/> of its components), then one for the preferences'
/// values (coins, level, place and the rest as last set). A playback that computes another table
/// at the same frame has gone another way, and the first entry that differs names where.
/// Computing it allocates nothing once its table is large enough.
/// </summary>
internal static class StateChecksum
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    /// <summary>Fills <paramref name="hashes"/> (growing it when needed) and returns how many entries the state has.</summary>
    public static int Compute(ref uint[] hashes)
    {
        var count = 0;
        var scenes = SceneManager.LoadedScenes;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                AddObject(roots[r].Transform, ref hashes, ref count);
            }
        }

        Add(Preferences.StateHash(), ref hashes, ref count);
        return count;
    }

    /// <summary>What entry <paramref name="index"/> of the current state is: an object's path in its scene, or the preferences.</summary>
    public static string Describe(int index)
    {
        var remaining = index;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (Find(root.Transform, ref remaining) is { } found)
                {
                    return $"object '{PathOf(found)}' in scene '{scene.Name}'";
                }
            }
        }

        return remaining == 0 ? "the preferences (coins, level, place and the other stored values)" : $"entry {index}, which this playback does not have";
    }

    private static void AddObject(Transform transform, ref uint[] hashes, ref int count)
    {
        Add(HashOf(transform), ref hashes, ref count);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            AddObject(transform.GetChild(i), ref hashes, ref count);
        }
    }

    private static void Add(uint hash, ref uint[] hashes, ref int count)
    {
        if (count == hashes.Length)
        {
            Array.Resize(ref hashes, Math.Max(256, hashes.Length * 2));
        }

        hashes[count++] = hash;
    }

    private static uint HashOf(Transform transform)
    {
        var sceneObject = transform.SceneObject;
        var hash = OffsetBasis;
        foreach (var character in sceneObject.Name)
        {
            hash = Mix(hash, character);
        }

        hash = Mix(hash, sceneObject.ActiveSelf ? 1u : 0u);
        hash = Mix(hash, transform.LocalPosition);
        hash = Mix(hash, transform.LocalRotation);
        hash = Mix(hash, transform.LocalScale);
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IChecksummedState state)
            {
                var value = state.ChecksummedState;
                hash = Mix(Mix(hash, (uint)value), (uint)(value >> 32));
            }
        }

        return hash;
    }

    /// <summary>FNV-1a over the four bytes of <paramref name="value"/>.</summary>
    internal static uint Mix(uint hash, uint value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash = (hash ^ ((value >> (8 * i)) & 0xFF)) * Prime;
        }

        return hash;
    }

    private static uint Mix(uint hash, float value) => Mix(hash, BitConverter.SingleToUInt32Bits(value));

    private static uint Mix(uint hash, Vector3 value) => Mix(Mix(Mix(hash, value.X), value.Y), value.Z);

    private static uint Mix(uint hash, Quaternion value) => Mix(Mix(Mix(Mix(hash, value.X), value.Y), value.Z), value.W);

    private static Transform? Find(Transform transform, ref int remaining)
    {
        if (remaining-- == 0)
        {
            return transform;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (Find(transform.GetChild(i), ref remaining) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? $"{PathOf(parent)}/{transform.SceneObject.Name}" : transform.SceneObject.Name;
}
