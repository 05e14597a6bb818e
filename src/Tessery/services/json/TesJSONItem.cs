using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tessery.Json;

/// <summary>
/// Base of every document item. A bare item holds nothing: its structural operations do nothing
/// and its look-ups find nothing. Objects, arrays, data items and placeholders override them.
/// </summary>
public partial class TesJSONItem
{
    private protected const string IndentStep = "   ";
    private const string BareText = "TesJSONItem";
    private static readonly SearchValues<char> _escaped = SearchValues.Create("\b\t\n\f\r\"\\");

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
    /// backslash; everything else is kept as it is. Null gives the empty text.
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

    private protected string BuildCompact()
    {
        var builder = new StringBuilder();
        WriteCompact(builder);
        return builder.ToString();
    }

    private protected string BuildIndented(string aPrefix)
    {
        var builder = new StringBuilder();
        WriteIndented(builder, aPrefix);
        return builder.ToString();
    }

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

            aBuilder.Append(rest[..stop]).Append('\\').Append(EscapeLetter(rest[stop]));
            rest = rest[(stop + 1)..];
        }
    }

    /// <summary>Appends the compact text; containers pass their builder down instead of concatenating.</summary>
    internal virtual void WriteCompact(StringBuilder aBuilder) => aBuilder.Append(ToString());

    internal virtual void WriteIndented(StringBuilder aBuilder, string aPrefix) => aBuilder.Append(Export(aPrefix));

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
