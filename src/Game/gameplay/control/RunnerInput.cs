using Engine;

/// <summary>What counts as the player's go, from a touch or the keyboard.</summary>
public static class RunnerInput
{
    /// <summary>How much of the stick's range, 0 to 1, a held steering key sweeps per second.</summary>
    public const float KeySteeringRate = 2f;

    /// <summary>A touch (or the left mouse button) is held, or a steering key, Space or Enter is down.</summary>
    public static bool IsStartPressed => Input.PointerHeld || KeySteering != 0f || Input.GetKey(Key.Space) || Input.GetKey(Key.Enter);

    /// <summary>−1 while left (or A) is held, 1 while right (or D) is held, else 0.</summary>
    public static float KeySteering => Input.SteeringKeys.X switch
    {
        < 0f => -1f,
        > 0f => 1f,
        _ => 0f,
    };
}
