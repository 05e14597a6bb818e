namespace Engine.Rendering2D;

/// <summary>The measures of the font text is drawn with, so that the engine can lay text out.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after <paramref name="character"/> at <paramref name="fontSize"/> pixels.</summary>
    float Advance(char character, float fontSize);

    /// <summary>The distance from one baseline to the next.</summary>
    float LineHeight(float fontSize);

    /// <summary>How far the baseline sits below the top of a line.</summary>
    float Ascent(float fontSize);
}
