namespace Engine;

/// <summary>The part of a transform's local pose that an animation channel drives.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,
}
