using Engine;

/// <summary>What counts as the player's go to start a run.</summary>
public static class RunnerInput
{
    /// <summary>A touch (or the left mouse button) is held.</summary>
    public static bool IsStartPressed => Input.PointerHeld;
}
