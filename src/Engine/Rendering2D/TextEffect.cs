namespace Engine.Rendering2D;

/// <summary>An optional second colour drawn behind text to lift it off the background.</summary>
public enum TextEffect
{
    /// <summary>The text alone.</summary>
    None,

    /// <summary>One copy the effect distance to the right and down.</summary>
    Shadow,

    /// <summary>Copies all around, the effect distance away.</summary>
    Outline,
}
