/*
 * Holds one leaf of the document as a single text, whichever type it was built from. The
 * constructors turn numbers, flags, vectors and colors into that text through the base class,
 * whose typed properties parse it again on each read. Both output forms judge the text alone, so
 * the int 5 and the string "5" are written alike. Containers call the internal writers on their
 * elements while walking the tree.
 */
using System.Numerics;
using System.Text;
using Engine;

namespace Tessery.Json;

/// <summary>A value, always held as text and converted on demand.</summary>
public class TesJSONData : TesJSONItem
{
    public TesJSONData(string? aValue) => base.Value = aValue;

    public TesJSONData(int aValue) => base.Value = JsonNumberText.FormatInt(aValue);

    public TesJSONData(float aValue) => base.Value = JsonNumberText.FormatFloat(aValue);

    public TesJSONData(double aValue) => base.Value = JsonNumberText.FormatDouble(aValue);

    public TesJSONData(bool aValue) => base.Value = JsonNumberText.FormatBool(aValue);

    public TesJSONData(Vector2 aValue) => base.AsVector2 = aValue;

    public TesJSONData(Vector3 aValue) => base.AsVector3 = aValue;

    public TesJSONData(Quaternion aValue) => base.AsQuaternion = aValue;

    /// <summary>
    /// Kept as "#RRGGBBAA", so each channel is rounded to 8 bits and may read back slightly
    /// changed.
    /// </summary>
    public TesJSONData(Color aValue) => base.AsColor = aValue;

    /// <summary>A plain decimal integer as it stands, any other text quoted and escaped.</summary>
    public override string ToString() => BuildCompact();

    public override string Export(string aPrefix) => BuildCompact();

    /// <summary>
    /// Picks the first tag that gives this very text back when read: int, float, double,
    /// boolean, else the text itself.
    /// </summary>
    internal override void Serialize(BinaryWriter aWriter, int aDepth)
    {
        var text = Value;
        if (JsonNumberText.IsIntText(text, out var integer))
        {
            aWriter.Write((byte)TesJSONBinaryTag.IntValue);
            aWriter.Write(integer);
        }
        else if (JsonNumberText.IsFloatText(text, out var single))
        {
            aWriter.Write((byte)TesJSONBinaryTag.FloatValue);
            aWriter.Write(single);
        }
        else if (JsonNumberText.IsDoubleText(text, out var number))
        {
            aWriter.Write((byte)TesJSONBinaryTag.DoubleValue);
            aWriter.Write(number);
        }
        else if (JsonNumberText.IsBoolText(text, out var flag))
        {
            aWriter.Write((byte)TesJSONBinaryTag.BoolValue);
            aWriter.Write(flag);
        }
        else
        {
            aWriter.Write((byte)TesJSONBinaryTag.Value);
            // BinaryWriter throws on a null string, so a null text is stored as an empty one and
            // the difference is lost.
            aWriter.Write(text ?? string.Empty);
        }
    }

    internal override void WriteCompact(StringBuilder aBuilder, int aDepth)
    {
        var text = Value;
        // Integers alone go out bare; a text such as 0.5 or True is quoted, which loses nothing
        // because the parser turns 12 and "12" into the same text.
        if (JsonNumberText.IsIntText(text, out _))
        {
            aBuilder.Append(text);
            return;
        }

        aBuilder.Append('"');
        AppendEscaped(aBuilder, text);
        aBuilder.Append('"');
    }

    internal override void WriteIndented(StringBuilder aBuilder, string aPrefix, int aDepth) => WriteCompact(aBuilder, aDepth);
}
