using System.Numerics;
using Engine;

/// <summary>Makes a rock crash the hero, and the mammoth fight.</summary>
public static class HazardRig
{
    public static Rock AttachRock(SceneObject rock, float size)
    {
        var component = rock.AddComponent<Rock>();
        component.SetEffect(RunnerEffects.Crash(rock.Transform, new Vector3(0f, size * 0.5f, -size * 0.5f)));
        return component;
    }

    /// <summary>
    /// Builds the mammoth's model and clips under <paramref name="mammoth"/> and gives it its
    /// <see cref="Mamont"/>, the feedback of its hits and its health bar.
    /// </summary>
    public static Mamont AttachMammoth(SceneObject mammoth, MammothEntry entry)
    {
        MammothModel.Build(mammoth.Transform);
        var animator = MammothClips.AddTo(mammoth.AddComponent<Animator>());
        var component = mammoth.AddComponent<Mamont>();
        component.Wire(animator, entry.Speed, entry.Health);
        mammoth.AddComponent<MammothFeedback>();
        mammoth.AddComponent<MammothHealthBar>().Wire(component, mammoth.Transform.Parent ?? mammoth.Transform);
        return component;
    }
}
