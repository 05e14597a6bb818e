namespace Tessery.Json;

/// <summary>
/// A data item read from a binary number. Its text is the number's text form, as for any data
/// item set through the matching setter, but it is made only when first needed: most numbers of
/// a large document are never read as text, and formatting them all would dominate the read.
/// </summary>
internal sealed class JsonNumberData : TesJSONData
{
    private readonly TesJSONBinaryTag _tag;
    private readonly double _number;
    private bool _isFormatted;

    /// <param name="aTag">Which setter the number stands for: <see cref="TesJSONBinaryTag.IntValue"/>, <see cref="TesJSONBinaryTag.FloatValue"/> or <see cref="TesJSONBinaryTag.DoubleValue"/>.</param>
    /// <param name="aNumber">The value; a double holds every int32 and float exactly.</param>
    public JsonNumberData(TesJSONBinaryTag aTag, double aNumber)
        : base(string.Empty)
    {
        _tag = aTag;
        _number = aNumber;
    }

    public override string? Value
    {
        get
        {
            if (!_isFormatted)
            {
                base.Value = Format();
                _isFormatted = true;
            }

            return base.Value;
        }

        set
        {
            _isFormatted = true;
            base.Value = value;
        }
    }

    private string Format() => _tag switch
    {
        TesJSONBinaryTag.IntValue => JsonNumberText.FormatInt((int)_number),
        TesJSONBinaryTag.FloatValue => JsonNumberText.FormatFloat((float)_number),
        _ => JsonNumberText.FormatDouble(_number),
    };
}
