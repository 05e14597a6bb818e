using Engine;

namespace Robustness.Soak;

/// <summary>What the process holds at one moment: managed memory after a full collection, scene objects (shown or hidden) and running tweens.</summary>
internal readonly record struct Census(long Bytes, int Objects, int Tweens)
{
    public static Census Take()
    {
        var objects = 0;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                objects += Count(root.Transform);
            }
        }

        return new Census(GC.GetTotalMemory(forceFullCollection: true), objects, Engine.Tweening.Tweens.RunningCount);
    }

    private static int Count(Transform aTransform)
    {
        var count = 1;
        foreach (var child in aTransform.Children)
        {
            count += Count(child);
        }

        return count;
    }
}
