using System.Numerics;
using Engine;

/// <summary>Makes a rock crash the hero, with a burst of grit where the hero strikes it.</summary>
public static class RockRig
{
    public static Rock Attach(SceneObject rock, float size)
    {
        var component = rock.AddComponent<Rock>();
        component.SetEffect(RunnerEffects.Crash(rock.Transform, new Vector3(0f, size * 0.5f, -size * 0.5f)));
        return component;
    }
}
