namespace Engine.Widgets;

/// <summary>
/// Where one edge of a widget sits: at <see cref="Relative"/> of the way across the target's
/// rectangle (0 its left or bottom edge, 1 its right or top edge), plus <see cref="Absolute"/>
/// pixels. An anchor without a target leaves the edge where it is.
/// </summary>
public readonly record struct UIAnchor(Transform? Target, float Relative, int Absolute)
{
    /// <summary>Whether the anchor has a target and so places its edge.</summary>
    public bool IsSet => Target is not null;
}
