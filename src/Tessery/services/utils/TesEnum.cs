using System.Globalization;

namespace Tessery.Utils;

/// <summary>Enumeration helpers.</summary>
public static class TesEnum
{
    /// <summary>All values in ascending numeric order.</summary>
    public static T[] GetValues<T>()
        where T : struct, Enum
    {
        // The platform orders by unsigned magnitude, which puts negative members last.
        var values = Enum.GetValues<T>();
        Array.Sort(values, static (aA, aB) => Convert.ToInt64(aA, CultureInfo.InvariantCulture).CompareTo(Convert.ToInt64(aB, CultureInfo.InvariantCulture)));
        return values;
    }

    public static string[] GetStringValues<T>()
        where T : struct, Enum => Array.ConvertAll(GetValues<T>(), static aValue => aValue.ToString());

    public static T GetRandomValue<T>()
        where T : struct, Enum
    {
        var values = GetValues<T>();
        return values[TesRandom.Range(0, values.Length - 1)];
    }

    /// <summary>The member named exactly <paramref name="aValue"/>, or whose number it writes.</summary>
    /// <exception cref="ArgumentException">No member has that name or number.</exception>
    public static T Parse<T>(string aValue)
        where T : struct, Enum =>
        TryParse(aValue, out T result) ? result : throw new ArgumentException($"`{aValue}` names no member of {typeof(T).Name}.", nameof(aValue));

    public static T Parse<T>(string aValue, T aDefaultValue)
        where T : struct, Enum => TryParse(aValue, out T result) ? result : aDefaultValue;

    private static bool TryParse<T>(string? aValue, out T aResult)
        where T : struct, Enum
    {
        aResult = default;
        if (aValue is null)
        {
            return false;
        }

        if (Array.IndexOf(Enum.GetNames<T>(), aValue) >= 0)
        {
            aResult = Enum.Parse<T>(aValue);
            return true;
        }

        return long.TryParse(aValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            && Enum.TryParse(aValue, out aResult)
            && Enum.IsDefined(aResult);
    }
}
