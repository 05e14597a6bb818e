namespace Engine;

/// <summary>The parts of a frame that a measuring tool times apart from the rest, which is the frame's logic.</summary>
public enum FramePart
{
    /// <summary>The physics world's step, once in every fixed step of the frame.</summary>
    Physics,

    /// <summary>Building what screen layers and world texts draw: widgets, world texts and the canvas.</summary>
    DrawList,
}
