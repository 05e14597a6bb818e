namespace Engine.Rendering2D;

/// <summary>How a sprite covers its rectangle.</summary>
public enum SpriteDrawMode
{
    /// <summary>Stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount is drawn.</summary>
    Filled,
}
