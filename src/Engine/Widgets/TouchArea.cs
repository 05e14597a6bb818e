namespace Engine.Widgets;

/// <summary>
/// Makes the widget on the same object a target for pointer notifications: presses, hovers,
/// clicks and drags go to the topmost enabled touch area under the pointer.
/// </summary>
public sealed class TouchArea : Behaviour;
