namespace Engine.Rendering2D;

/// <summary>Horizontal placement of text lines in their rectangle; the block of lines is centred vertically.</summary>
public enum TextAlignment
{
    /// <summary>Lines start at the left edge.</summary>
    Left,
    /// <summary>Lines are centred across the width.</summary>
    Center,
    /// <summary>Lines end at the right edge.</summary>
    Right,
}
