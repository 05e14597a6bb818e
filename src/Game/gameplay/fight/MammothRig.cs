using Engine;

/// <summary>
/// Builds the mammoth's model and clips under its object and gives it its <see cref="Mamont"/>,
/// the feedback of its hits and its health bar.
/// </summary>
public static class MammothRig
{
    public static Mamont Attach(SceneObject mammoth, MammothEntry entry)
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
