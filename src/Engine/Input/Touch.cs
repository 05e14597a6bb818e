using System.Numerics;

namespace Engine;

/// <summary>One finger (or the mouse) on the screen, in screen pixels with the origin at the lower left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>Whether the finger is still on the screen: it has neither lifted nor been cancelled.</summary>
    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}
