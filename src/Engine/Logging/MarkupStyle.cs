namespace Engine;

/// <summary>The rich-text tags the log understands in its messages.</summary>
internal enum MarkupStyle
{
    Bold,
    Italic,
    Color,
    Size,
}
