using System.Globalization;

namespace Engine.Rendering2D;

/// <summary>
/// The text a label or a canvas text shows: a string, or characters written into a buffer of its
/// own, so that a number changing frame by frame makes no string; a string is made from the
/// characters only when <see cref="Text"/> is read.
/// </summary>
internal struct TextChars
{
    private string? _text;
    private char[]? _chars;
    private int _count;
    private bool _isChars;

    /// <summary>With room for a number, made with its owner, so that the first number shown makes nothing.</summary>
    public TextChars() => _chars = new char[16];

    public string Text
    {
        get
        {
            if (_isChars)
            {
                _text = new string(_chars!, 0, _count);
                _isChars = false;
            }

            return _text ?? string.Empty;
        }

        set
        {
            _text = value ?? string.Empty;
            _isChars = false;
        }
    }

    public readonly ReadOnlyMemory<char> Memory => _isChars ? _chars.AsMemory(0, _count) : (_text ?? string.Empty).AsMemory();

    /// <summary>Shows a copy of <paramref name="text"/>; the buffer grows only for a longer text than it ever held.</summary>
    public void Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Memory.Span))
        {
            return;
        }

        if (_chars is null || text.Length > _chars.Length)
        {
            _chars = new char[Math.Max(16, text.Length * 2)];
        }

        text.CopyTo(_chars);
        _count = text.Length;
        _isChars = true;
    }

    /// <summary>Shows <paramref name="prefix"/>, <paramref name="value"/> written invariantly and <paramref name="suffix"/>.</summary>
    public void SetFormatted<T>(ReadOnlySpan<char> prefix, T value, ReadOnlySpan<char> suffix)
        where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[prefix.Length + 32 + suffix.Length];
        prefix.CopyTo(text);
        value.TryFormat(text[prefix.Length..^suffix.Length], out var written, default, CultureInfo.InvariantCulture);
        var length = prefix.Length + written;
        suffix.CopyTo(text[length..]);
        Set(text[..(length + suffix.Length)]);
    }
}
