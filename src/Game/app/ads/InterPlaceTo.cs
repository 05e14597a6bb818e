namespace Vornex;

/// <summary>The placement names of <see cref="InterPlace"/>, by member value.</summary>
public static class InterPlaceTo
{
    public static readonly string[] values = ["inter_level_between", "inter_level_fail", "inter_level_restart"];

    /// <summary>The placement name; the empty string for a value outside the table.</summary>
    public static string String(InterPlace aPlace) => (int)aPlace >= 0 && (int)aPlace < values.Length ? values[(int)aPlace] : string.Empty;
}
