namespace Engine;

/// <summary>
/// The one table of the frame's order. A frame runs, in this order: posted main-thread work;
/// focus and pause changes; time; input; scene operations; pending starts; each physics step
/// (behaviours' fixed-step calls, <see cref="Physics"/>, then <see cref="FramePhase.FixedStep"/>
/// hooks); the input stages below, then <see cref="FramePhase.Input"/> hooks; pending starts;
/// per-frame calls; routines; the update stages, then <see cref="FramePhase.Update"/> hooks;
/// late per-frame calls; the late stages, then <see cref="FramePhase.LateUpdate"/> hooks;
/// end-of-frame destruction; <see cref="FramePhase.EndOfFrame"/> hooks.
/// Each engine module fills its own stage when first touched, but the stages always run in the
/// order declared here, whichever module a process touches first.
/// </summary>
internal enum EngineStage
{
    /// <summary>The physics world steps, in every fixed step.</summary>
    Physics,

    /// <summary>Widget roots follow the screen's size.</summary>
    WidgetScreenSize,

    /// <summary>Widgets under the pointers get hover, press, click and drag.</summary>
    WidgetPointers,

    /// <summary>Canvas rectangles under the pointers get pointer-down, drag and up events.</summary>
    CanvasPointers,

    /// <summary>Tweens advance, after the routines.</summary>
    Tweens,

    /// <summary>Animators evaluate their states, over what the tweens wrote.</summary>
    Animators,

    /// <summary>Particle effects emit and move their particles, after everything that moves their emitters.</summary>
    Particles,

    /// <summary>Widget anchors and layout, then the widgets' draw list.</summary>
    WidgetDrawList,

    /// <summary>World-space texts' draw list.</summary>
    WorldText,

    /// <summary>Canvas layout and the canvas's draw list.</summary>
    CanvasDrawList,

    /// <summary>Trails record where their objects ended the frame.</summary>
    Trails,
}
