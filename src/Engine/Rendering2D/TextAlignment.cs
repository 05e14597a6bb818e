namespace Engine.Rendering2D;

/// <summary>Horizontal placement of text lines in their rectangle; the block of lines is centred vertically.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
