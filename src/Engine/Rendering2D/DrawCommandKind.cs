namespace Engine.Rendering2D;

public enum DrawCommandKind
{
    /// <summary>A textured quad from the sprite atlas.</summary>
    Quad,

    /// <summary>A run of text on one line.</summary>
    Text,
}
