using System.Buffers;
using System.Globalization;
using System.Text;

namespace Tessery.Json;

/// <summary>
/// The lenient one-pass text parser. It keeps every value as the text written, accepts loose
/// syntax (unquoted words, missing commas) and fails only on an extra closing bracket, an
/// unclosed quote or a malformed "\u" escape.
/// </summary>
internal sealed class JsonTextParser
{
    private const string Prefix = "TesJSON Parse: ";
    private static readonly SearchValues<char> _quotedStops = SearchValues.Create("\"\\\r\n");
    private static readonly SearchValues<char> _unquotedStops = SearchValues.Create("\"\\\r\n \t:,{}[]");

    private readonly Stack<TesJSONItem> _stack = new();
    private readonly StringBuilder _token = new();
    private TesJSONItem? _current;
    private string _name = string.Empty;

    private JsonTextParser()
    {
    }

    public static TesJSONItem? Parse(string? aJSON) => string.IsNullOrEmpty(aJSON) ? null : new JsonTextParser().Run(aJSON);

    private TesJSONItem? Run(ReadOnlySpan<char> aText)
    {
        var quoted = false;
        var i = 0;
        while (i < aText.Length)
        {
            // Runs of ordinary characters are copied whole; only the stops are looked at one by one.
            var run = aText[i..].IndexOfAny(quoted ? _quotedStops : _unquotedStops);
            if (run < 0)
            {
                _token.Append(aText[i..]);
                break;
            }

            _token.Append(aText.Slice(i, run));
            i += run;
            var character = aText[i];
            switch (character)
            {
                case '"':
                    quoted = !quoted;
                    break;
                case '\\' when quoted:
                    i = AppendEscape(aText, i);
                    continue;
                case '\\':
                    // Outside quotes a backslash hides the next character.
                    i++;
                    break;
                case '\r' or '\n' or ' ' or '\t':
                    // Line ends are dropped everywhere, blanks outside quotes.
                    break;
                case ':':
                    _name = TakeToken();
                    break;
                case ',':
                    AddValue(_name);
                    break;
                case '{':
                    Open(new TesJSONObject());
                    break;
                case '[':
                    Open(new TesJSONArray());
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

    private void Open(TesJSONItem aContainer)
    {
        _stack.Push(aContainer);
        _current?.Add(_name.Trim(), aContainer);
        _name = string.Empty;
        _current = aContainer;
        _token.Clear();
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
        if (_token.Length > 0 && _current is not null)
        {
            _current.Add(aName, new TesJSONData(_token.ToString()));
        }

        _name = string.Empty;
        _token.Clear();
    }

    private string TakeToken()
    {
        var token = _token.ToString();
        _token.Clear();
        return token;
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

            _token.Append((char)unit);
            return aIndex + 6;
        }

        _token.Append(letter switch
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
