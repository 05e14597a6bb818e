namespace Engine.Rendering2D;

/// <summary>An optional second colour drawn behind text to lift it off the background.</summary>
public enum TextEffect
{
    None,

    /// <summary>One copy offset by the effect distance.</summary>
    Shadow,

    /// <summary>Copies all around, the effect distance away.</summary>
    Outline,
}
