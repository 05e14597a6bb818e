namespace Engine.Rendering2D;

/// <summary>What a <see cref="DrawCommand2D"/> draws.</summary>
public enum DrawCommandKind
{
    /// <summary>A textured quad from the sprite atlas.</summary>
    Quad,

    /// <summary>A run of text on one line.</summary>
    Text,
}
