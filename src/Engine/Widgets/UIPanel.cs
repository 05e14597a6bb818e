namespace Engine.Widgets;

/// <summary>
/// A widget that groups the widgets below it into one draw layer, ordered among panels by its
/// <see cref="UIWidget.Depth"/>, and that can clip them to its own rectangle (for drawing and
/// for pointer hits alike).
/// </summary>
public class UIPanel : UIWidget
{
    /// <summary>Whether what lies below the panel is cut to the panel's rectangle.</summary>
    public bool Clipping { get; set; }
}
