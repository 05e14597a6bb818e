namespace Engine;

/// <summary>
/// Marks what a clone shares with its original instead of copying: on a component field, the
/// field's object (a collection included) is shared on purpose; on a class, every field of that
/// type is shared, as engine assets (atlases, clips, curves) and immutable objects are.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
