using Engine;

/// <summary>What counts as the player's go, from a touch or the keyboard.</summary>
public static class RunnerInput
{
    /// <summary>How much of the stick's range, 0 to 1, a held steering key sweeps per second.</summary>
    public const float KeySteeringRate = 2f;

    /// <summary>A touch (or the left mouse button) is held, or a steering key or a go key is down.</summary>
    public static bool IsStartPressed => Input.PointerHeld || KeySteering != 0f || IsGoKeyHeld;

    /// <summary>Space, Enter or the gamepad's A is held: the keys that start a run when no button has the focus.</summary>
    public static bool IsGoKeyHeld => Input.GetKey(Key.Space) || Input.GetKey(Key.Enter) || Input.GetKey(Key.GamepadA);

    /// <summary>−1 while left (A, the d-pad or the stick) is held, 1 while right (D, the d-pad or the stick) is held, else 0.</summary>
    public static float KeySteering => Input.SteeringKeys.X switch
    {
        < 0f => -1f,
        > 0f => 1f,
        _ => 0f,
    };
}
