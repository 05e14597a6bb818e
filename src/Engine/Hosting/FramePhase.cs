namespace Engine;

/// <summary>
/// Points in the frame where game code and tests hook their own work; each phase's hooks run
/// after the engine's stages of that phase (see <see cref="EngineStage"/> for the whole order).
/// </summary>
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
