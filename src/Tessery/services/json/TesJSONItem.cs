using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tessery.Json;

/// <summary>
/// Base of every document item. A bare item holds nothing: its structural operations do nothing
/// and its look-ups find nothing. Objects, arrays, data items and placeholders override them.
/// </summary>
public partial class TesJSONItem
{
    private const int IndentWidth = 3;
    private const string BareText = "TesJSONItem";
    private const int FirstSurrogate = 0xD800;
    private const int FirstNonSurrogate = 0xE000;
    private const string TooDeep = "TesJSON: Nesting deeper than {0} levels cannot be written.";
    private static readonly CompositeFormat _tooDeep = CompositeFormat.Parse(TooDeep);

    // The seven escaped characters and every UTF-16 surrogate: a lone one cannot be encoded, so it is escaped too.
    private static readonly SearchValues<char> _escaped = SearchValues.Create("\b\t\n\f\r\"\\" + SurrogateRange());

    private protected string? _key = string.Empty;
    private string? _value = string.Empty;

    /// <summary>The name under which the item was last put into an object.</summary>
    public virtual string Key => _key ?? string.Empty;

    /// <summary>The text of a data item. A null text is kept as null: it reads as unparsable and is written as the empty text.</summary>
    public virtual string? Value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>The member or element by key; null on an item that has none.</summary>
    public virtual TesJSONItem this[string aKey]
    {
        get => null!;
        set { }
    }

    /// <summary>The member or element by position; null on an item that has none.</summary>
    public virtual TesJSONItem this[int aIndex]
    {
        get => null!;
        set { }
    }

    public virtual IEnumerable<TesJSONItem> Children => [];

    public virtual bool HasChildren => false;

    public virtual int NumChildren => 0;

    /// <summary>An item equals only itself, and a placeholder also equals null: it stands for an absent member.</summary>
    public static bool operator ==(TesJSONItem? aLeft, object? aRight) =>
        aLeft is null ? aRight is null or TesJSONFactory : aLeft.Equals(aRight);

    public static bool operator !=(TesJSONItem? aLeft, object? aRight) => !(aLeft == aRight);

    /// <summary>
    /// Escapes the backspace, tab, line feed, form feed, carriage return, double quote and
    /// backslash, and writes a surrogate that is not half of a pair as a "\u" escape, which no
    /// encoding could carry otherwise; everything else is kept as it is. Null gives the empty text.
    /// </summary>
    public static string Escape(string? aText)
    {
        if (string.IsNullOrEmpty(aText))
        {
            return string.Empty;
        }

        if (!aText.AsSpan().ContainsAny(_escaped))
        {
            return aText;
        }

        var builder = new StringBuilder(aText.Length + 8);
        AppendEscaped(builder, aText);
        return builder.ToString();
    }

    public override bool Equals(object? obj) => obj is null ? this is TesJSONFactory : ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>The compact text of the item.</summary>
    public override string ToString() => BareText;

    /// <summary>Adds an item without a name: appended to an array, or under a fresh unique key in an object.</summary>
    public virtual void Add(TesJSONItem aItem) => Add(string.Empty, aItem);

    /// <summary>Adds a data item holding <paramref name="aValue"/> under <paramref name="aKey"/>.</summary>
    public virtual void Add(string aKey, string aValue) => Add(aKey, new TesJSONData(aValue));

    public virtual void Add(string aKey, TesJSONItem aItem)
    {
    }

    public virtual TesJSONItem? Remove(string aKey) => null;

    public virtual TesJSONItem? Remove(int aIndex) => null;

    public virtual TesJSONItem? Remove(TesJSONItem aItem) => null;

    /// <summary>Whether the dotted path (member names, and numbers as indices) leads to an existing item.</summary>
    public virtual bool QueryCheck(string aQuery) => Query(aQuery) is not null;

    /// <summary>The item at the dotted path (member names, and numbers as indices), or null when a step finds nothing.</summary>
    public virtual TesJSONItem? Query(string aQuery)
    {
        ArgumentNullException.ThrowIfNull(aQuery);
        TesJSONItem? item = this;
        foreach (var part in aQuery.Split('.'))
        {
            item = int.TryParse(part, out var index) ? item[index] : item[part];
            if (item is null or TesJSONFactory)
            {
                return null;
            }
        }

        return item;
    }

    /// <summary>The indented text of the item; nested lines start with <paramref name="aPrefix"/>.</summary>
    public virtual string Export(string aPrefix) => BareText;

    public void SetKey(string aValue) => _key = aValue;

    /// <exception cref="InvalidOperationException">The item nests deeper than <see cref="TesJSON.MaxDepth"/> levels.</exception>
    private protected string BuildCompact()
    {
        var builder = new StringBuilder();
        WriteCompact(builder, 0);
        return builder.ToString();
    }

    /// <exception cref="InvalidOperationException">The item nests deeper than <see cref="TesJSON.MaxDepth"/> levels.</exception>
    private protected string BuildIndented(string aPrefix)
    {
        var builder = new StringBuilder();
        WriteIndented(builder, aPrefix, 0);
        return builder.ToString();
    }

    /// <summary>
    /// The depth of a container's members, the container sitting below <paramref name="aDepth"/>
    /// others. Past the limit writing stops, which also ends a document that holds itself.
    /// </summary>
    private protected static int Nested(int aDepth) => aDepth < TesJSON.MaxDepth
        ? aDepth + 1
        : throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, _tooDeep, TesJSON.MaxDepth));

    /// <summary>A line end and the indent of a line <paramref name="aDepth"/> steps in.</summary>
    private protected static void AppendLine(StringBuilder aBuilder, string aPrefix, int aDepth) =>
        aBuilder.Append('\n').Append(aPrefix).Append(' ', aDepth * IndentWidth);

    internal static void AppendEscaped(StringBuilder aBuilder, string? aText)
    {
        var rest = aText.AsSpan();
        while (!rest.IsEmpty)
        {
            var stop = rest.IndexOfAny(_escaped);
            if (stop < 0)
            {
                aBuilder.Append(rest);
                return;
            }

            aBuilder.Append(rest[..stop]);
            rest = rest[stop..];
            var taken = AppendEscape(aBuilder, rest);
            rest = rest[taken..];
        }
    }

    /// <summary>
    /// Appends the compact text below <paramref name="aDepth"/> enclosing containers; containers
    /// pass their builder down instead of concatenating.
    /// </summary>
    internal virtual void WriteCompact(StringBuilder aBuilder, int aDepth) => aBuilder.Append(ToString());

    /// <summary>Appends the indented text; the item's own lines are indented <paramref name="aDepth"/> steps past <paramref name="aPrefix"/>.</summary>
    internal virtual void WriteIndented(StringBuilder aBuilder, string aPrefix, int aDepth) =>
        aBuilder.Append(Export(aPrefix + new string(' ', aDepth * IndentWidth)));

    /// <summary>Appends the character at the start of <paramref name="aText"/>, escaped as needed; returns how many characters it took.</summary>
    private static int AppendEscape(StringBuilder aBuilder, ReadOnlySpan<char> aText)
    {
        var character = aText[0];
        if (char.IsHighSurrogate(character) && aText.Length > 1 && char.IsLowSurrogate(aText[1]))
        {
            aBuilder.Append(aText[..2]);
            return 2;
        }

        if (char.IsSurrogate(character))
        {
            aBuilder.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            return 1;
        }

        aBuilder.Append('\\').Append(EscapeLetter(character));
        return 1;
    }

    private static string SurrogateRange() =>
        string.Create(FirstNonSurrogate - FirstSurrogate, 0, static (aRange, _) =>
        {
            for (var i = 0; i < aRange.Length; i++)
            {
                aRange[i] = (char)(FirstSurrogate + i);
            }
        });

    private static char EscapeLetter(char aCharacter) => aCharacter switch
    {
        '\b' => 'b',
        '\t' => 't',
        '\n' => 'n',
        '\f' => 'f',
        '\r' => 'r',
        _ => aCharacter,
    };
}
