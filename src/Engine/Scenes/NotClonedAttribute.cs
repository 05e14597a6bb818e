namespace Engine;

/// <summary>
/// Marks a component field as run-time state: a clone starts with the field's default value
/// instead of a copy. Delegate fields (event subscriptions) are never copied either.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
