namespace Engine;

/// <summary>Points in the frame where engine modules (physics, tweens, widgets) do their work.</summary>
public enum FramePhase
{
    /// <summary>In every physics step, after the behaviours' fixed-step calls.</summary>
    FixedStep,

    /// <summary>After this frame's input is applied, before the per-frame calls.</summary>
    Input,

    /// <summary>After the per-frame calls and routines.</summary>
    Update,

    /// <summary>After the late per-frame calls.</summary>
    LateUpdate,

    /// <summary>After the frame's destruction has been carried out.</summary>
    EndOfFrame,
}
