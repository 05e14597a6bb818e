namespace Engine;

/// <summary>The part of a transform's local pose that an animation channel drives.</summary>
public enum AnimatedProperty
{
    /// <summary>The position relative to the parent, in engine units.</summary>
    LocalPosition,
    /// <summary>The rotation relative to the parent.</summary>
    LocalRotation,
    /// <summary>The scale relative to the parent, 1 on each axis for the natural size.</summary>
    LocalScale,
}
