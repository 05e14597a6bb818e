/*
 * Serves random entries from four lists that are fixed at construction; a list that is left out
 * counts as empty, so its getter returns an empty string instead of failing.
 */
using Tessery.Json;
using Tessery.Utils;

namespace Vornex;

/// <summary>Draws invented player names, first, middle and place names from its lists.</summary>
public class NameGenerator
{
    private readonly TesJSONArray _names;
    private readonly TesJSONArray _firstNames;
    private readonly TesJSONArray _middleNames;
    private readonly TesJSONArray _places;

    public NameGenerator(TesJSONArray? aNames, TesJSONArray? aFirstNames = null, TesJSONArray? aMiddleNames = null, TesJSONArray? aPlaces = null)
    {
        _names = aNames ?? new TesJSONArray();
        _firstNames = aFirstNames ?? new TesJSONArray();
        _middleNames = aMiddleNames ?? new TesJSONArray();
        _places = aPlaces ?? new TesJSONArray();
    }

    public string GetName() => Pick(_names);

    public string GetFirstName() => Pick(_firstNames);

    public string GetMiddleName() => Pick(_middleNames);

    public string GetPlace() => Pick(_places);

    /// <summary>
    /// Each call draws afresh, so names can repeat. The count is checked first because an empty
    /// list would give an upper bound of -1, and an entry without a value becomes an empty string.
    /// </summary>
    private static string Pick(TesJSONArray aList) =>
        aList.NumChildren == 0 ? string.Empty : aList[TesRandom.Range(0, aList.NumChildren - 1)].Value ?? string.Empty;
}
