using Engine;

namespace Vornex;

/// <summary>The keys that act on screens, the keyboard's and the gamepad's together, so every screen reads them alike.</summary>
public static class MenuKeys
{
    /// <summary>The back key went down: Escape, or the gamepad's B or Start (Start pauses and resumes a run the same way).</summary>
    public static bool IsBackDown => Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.GamepadB) || Input.GetKeyDown(Key.GamepadStart);
}
