using System.Numerics;
using Engine;

namespace Tessery.Json;

/// <summary>The typed views of an item's text. Reading never fails: unreadable text gives the type's rest value.</summary>
public partial class TesJSONItem
{
    /// <summary>The text as a decimal integer (sign and surrounding white space allowed), else 0.</summary>
    public virtual int AsInt
    {
        get => JsonNumberText.ParseInt(Value);
        set => Value = JsonNumberText.FormatInt(value);
    }

    /// <summary>The text as a number with "," read as ".", without exponent, else 0.</summary>
    public virtual float AsFloat
    {
        get => JsonNumberText.ParseFloat(Value);
        set => Value = JsonNumberText.FormatFloat(value);
    }

    /// <inheritdoc cref="AsFloat"/>
    public virtual double AsDouble
    {
        get => JsonNumberText.ParseDouble(Value);
        set => Value = JsonNumberText.FormatDouble(value);
    }

    /// <summary>True only for the text "true" in any letter case; written as "True" or "False".</summary>
    public virtual bool AsBool
    {
        get => JsonNumberText.ParseBool(Value);
        set => Value = JsonNumberText.FormatBool(value);
    }

    /// <summary>Two numbers separated by a space, else the zero vector.</summary>
    public virtual Vector2 AsVector2
    {
        get
        {
            var parts = ValueParts();
            return parts.Length < 2 ? Vector2.Zero : new Vector2(JsonNumberText.ParseFloat(parts[0]), JsonNumberText.ParseFloat(parts[1]));
        }

        set => Value = JoinNumbers(value.X, value.Y);
    }

    /// <summary>Three numbers separated by spaces, else the zero vector.</summary>
    public virtual Vector3 AsVector3
    {
        get
        {
            var parts = ValueParts();
            return parts.Length < 3
                ? Vector3.Zero
                : new Vector3(JsonNumberText.ParseFloat(parts[0]), JsonNumberText.ParseFloat(parts[1]), JsonNumberText.ParseFloat(parts[2]));
        }

        set => Value = JoinNumbers(value.X, value.Y, value.Z);
    }

    /// <summary>Four numbers x, y, z, w separated by spaces, else the identity rotation.</summary>
    public virtual Quaternion AsQuaternion
    {
        get
        {
            var parts = ValueParts();
            return parts.Length < 4
                ? Quaternion.Identity
                : new Quaternion(JsonNumberText.ParseFloat(parts[0]), JsonNumberText.ParseFloat(parts[1]), JsonNumberText.ParseFloat(parts[2]), JsonNumberText.ParseFloat(parts[3]));
        }

        set => Value = JoinNumbers(value.X, value.Y, value.Z, value.W);
    }

    /// <summary>
    /// "#RRGGBB", "#RRGGBBAA" or four numbers separated by spaces (an unreadable one counts as 1),
    /// else (0, 0, 0, 0); always rounded to 8 bits per channel. Written as "#RRGGBBAA".
    /// </summary>
    public virtual Color AsColor
    {
        get => JsonColorText.Parse(Value);
        set => Value = JsonColorText.Format(value);
    }

    /// <summary>This item when it is an object, else null.</summary>
    public virtual TesJSONObject? AsObject => this as TesJSONObject;

    /// <summary>This item when it is an array, else null.</summary>
    public virtual TesJSONArray? AsArray => this as TesJSONArray;

    /// <summary>The text split at single spaces; a null text has no parts to read.</summary>
    private string[] ValueParts() => (Value ?? string.Empty).Split(' ');

    private static string JoinNumbers(params ReadOnlySpan<float> aNumbers)
    {
        var parts = new string[aNumbers.Length];
        for (var i = 0; i < aNumbers.Length; i++)
        {
            parts[i] = JsonNumberText.FormatFloat(aNumbers[i]);
        }

        return string.Join(' ', parts);
    }
}
