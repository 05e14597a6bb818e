namespace Engine.Rendering2D;

/// <summary>Which way a filled sprite grows as its fill amount rises.</summary>
public enum FillDirection
{
    /// <summary>From the left edge (from the right when inverted).</summary>
    Horizontal,

    /// <summary>From the bottom edge (from the top when inverted).</summary>
    Vertical,
}
