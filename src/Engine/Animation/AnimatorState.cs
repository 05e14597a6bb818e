namespace Engine;

/// <summary>A named state of an animator: the clip it plays on one layer, at a speed.</summary>
[Shared]
internal sealed class AnimatorState(string name, AnimationClip clip, int layer, float speed)
{
    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    public int Layer { get; } = layer;

    public float Speed { get; } = speed;
}
