namespace Engine;

internal enum MarkupTokenKind
{
    Text,
    Open,
    Close,
}

/// <summary>
/// A run of a message: plain text, or a tag that opens or closes a <see cref="MarkupStyle"/>.
/// <see cref="Start"/> and <see cref="Length"/> locate its source text; <see cref="Color"/> is
/// set on colour openings only.
/// </summary>
internal readonly record struct MarkupToken(MarkupTokenKind Kind, MarkupStyle Style, int Start, int Length, Color32 Color = default)
{
    public static MarkupToken Text(int start, int length) => new(MarkupTokenKind.Text, default, start, length);

    public MarkupToken AsText() => Text(Start, Length);
}
