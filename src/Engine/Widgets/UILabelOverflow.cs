namespace Engine.Widgets;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum UILabelOverflow
{
    /// <summary>Lines break at line feeds only; the text shrinks until it fits.</summary>
    ShrinkContent,

    /// <summary>Lines wrap at the width; lines below the rectangle are dropped.</summary>
    ClampContent,

    /// <summary>The label grows to the text, on both axes.</summary>
    ResizeFreely,

    /// <summary>Lines wrap at the width; the label's height grows to the text.</summary>
    ResizeHeight,
}
