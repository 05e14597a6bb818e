using System.Buffers;
using System.Globalization;
using System.Text;

namespace Tessery.Json;

/// <summary>
/// The lenient one-pass text parser. It keeps every value as the text written, accepts loose
/// syntax (unquoted words, missing commas) and fails only on an extra closing bracket, an
/// unclosed quote, a malformed "\u" escape or nesting deeper than <see cref="TesJSON.MaxDepth"/>.
/// </summary>
internal sealed class JsonTextParser
{
    private const string Prefix = "TesJSON Parse: ";
    private static readonly SearchValues<char> _quotedStops = SearchValues.Create("\"\\\r\n");
    private static readonly SearchValues<char> _unquotedStops = SearchValues.Create("\"\\\r\n \t:,{}[]");

    private readonly string _text;
    private readonly Stack<TesJSONItem> _stack = new();
    private readonly JsonTextCache _names = new();

    // The token is a slice of the text while its parts are contiguous, and is copied into the
    // builder only when an escape or a skipped character splits it.
    private readonly StringBuilder _spill = new();
    private bool _isSpilled;
    private int _tokenStart;
    private int _tokenLength;

    private TesJSONItem? _current;
    private string _name = string.Empty;

    private JsonTextParser(string aText) => _text = aText;

    public static TesJSONItem? Parse(string? aJSON) => string.IsNullOrEmpty(aJSON) ? null : new JsonTextParser(aJSON).Run();

    private TesJSONItem? Run()
    {
        var text = _text.AsSpan();
        var quoted = false;
        var i = 0;
        while (i < text.Length)
        {
            // Runs of ordinary characters are taken whole; only the stops are looked at one by one.
            var run = text[i..].IndexOfAny(quoted ? _quotedStops : _unquotedStops);
            if (run < 0)
            {
                AppendSlice(i, text.Length - i);
                break;
            }

            AppendSlice(i, run);
            i += run;
            switch (text[i])
            {
                case '"':
                    quoted = !quoted;
                    break;
                case '\\' when quoted:
                    i = AppendEscape(text, i);
                    continue;
                case '\\':
                    // Outside quotes a backslash hides the next character.
                    i++;
                    break;
                case '\r' or '\n' or ' ' or '\t':
                    // Line ends are dropped everywhere, blanks outside quotes.
                    break;
                case ':':
                    _name = _isSpilled ? _spill.ToString() : _names.Get(_text.AsSpan(_tokenStart, _tokenLength));
                    ClearToken();
                    break;
                case ',':
                    AddValue(_name);
                    break;
                case '{':
                    Open(new TesJSONObject(), i);
                    break;
                case '[':
                    Open(new TesJSONArray(), i);
                    break;
                case '}' or ']':
                    Close();
                    break;
            }

            i++;
        }

        if (quoted)
        {
            throw new FormatException(Prefix + "Quotation marks seems to be missed up.");
        }

        return _current;
    }

    private void Open(TesJSONItem aContainer, int aIndex)
    {
        if (_stack.Count == TesJSON.MaxDepth)
        {
            throw new FormatException(Prefix + "Nesting deeper than " + TesJSON.MaxDepth + " levels at character " + aIndex + ".");
        }

        _stack.Push(aContainer);
        _current?.Add(_name.Trim(), aContainer);
        _name = string.Empty;
        _current = aContainer;
        ClearToken();
    }

    private void Close()
    {
        if (_stack.Count == 0)
        {
            throw new FormatException(Prefix + "To many closing brackets.");
        }

        _stack.Pop();
        AddValue(_name.Trim());
        if (_stack.Count > 0)
        {
            _current = _stack.Peek();
        }
    }

    /// <summary>Adds the pending token, if any, as a data item; clears the name and the token.</summary>
    private void AddValue(string aName)
    {
        var hasToken = _isSpilled ? _spill.Length > 0 : _tokenLength > 0;
        if (hasToken && _current is not null)
        {
            _current.Add(aName, new TesJSONData(_isSpilled ? _spill.ToString() : _text.Substring(_tokenStart, _tokenLength)));
        }

        _name = string.Empty;
        ClearToken();
    }

    private void ClearToken()
    {
        _isSpilled = false;
        _spill.Clear();
        _tokenLength = 0;
    }

    private void AppendSlice(int aStart, int aLength)
    {
        if (aLength == 0)
        {
            return;
        }

        if (_isSpilled)
        {
            _spill.Append(_text, aStart, aLength);
        }
        else if (_tokenLength == 0)
        {
            _tokenStart = aStart;
            _tokenLength = aLength;
        }
        else if (_tokenStart + _tokenLength == aStart)
        {
            _tokenLength += aLength;
        }
        else
        {
            Spill();
            _spill.Append(_text, aStart, aLength);
        }
    }

    private void AppendCharacter(char aCharacter)
    {
        if (!_isSpilled)
        {
            Spill();
        }

        _spill.Append(aCharacter);
    }

    private void Spill()
    {
        _spill.Append(_text, _tokenStart, _tokenLength);
        _isSpilled = true;
    }

    /// <summary>Appends the escape starting at the backslash at <paramref name="aIndex"/>; returns the index after it.</summary>
    private int AppendEscape(ReadOnlySpan<char> aText, int aIndex)
    {
        if (aIndex + 1 >= aText.Length)
        {
            // A backslash at the very end leaves the quote open, which fails below.
            return aText.Length;
        }

        var letter = aText[aIndex + 1];
        if (letter == 'u')
        {
            if (aIndex + 6 > aText.Length
                || !ushort.TryParse(aText.Slice(aIndex + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit))
            {
                throw new FormatException(Prefix + "Malformed \\u escape at character " + aIndex + ".");
            }

            AppendCharacter((char)unit);
            return aIndex + 6;
        }

        AppendCharacter(letter switch
        {
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            _ => letter,
        });
        return aIndex + 2;
    }
}
