using Engine;
using Tessery.Json;

namespace Vornex;

/// <summary>Builds the name generator from "Vornex/NameData" once: the lite one reads the player names only, the full one all four lists.</summary>
public static class NameGeneratorLoader
{
    private const string Tag = "[NameGenerator]";

    private static NameGenerator? _generator;
    private static bool _isFull;

    static NameGeneratorLoader() => ProcessState.Register(Reset);

    public static NameGenerator GetLite()
    {
        if (_generator is null)
        {
            var data = LoadData();
            _generator = new NameGenerator(LoadList(data.names));
        }

        return _generator;
    }

    public static NameGenerator GetFull()
    {
        if (_generator is null || !_isFull)
        {
            var data = LoadData();
            _generator = new NameGenerator(LoadList(data.names), LoadList(data.firstNames), LoadList(data.middleNames), LoadList(data.places));
            _isFull = true;
        }

        return _generator;
    }

    /// <summary>The "names" array of a name list document, or null when the asset is missing.</summary>
    public static TesJSONArray? LoadList(string aPath)
    {
        if (string.IsNullOrEmpty(aPath))
        {
            return null;
        }

        var document = TesJSON.LoadFromResourcesAsStream(aPath);
        A.Assert(document is null, "Can't find the name list `" + aPath + "`.", Tag);
        return document?["content"]["names"].AsArray;
    }

    private static NameData LoadData()
    {
        var data = Resources.LoadSettings<NameData>(NameData.ResourcePath);
        A.Assert(data is null, "Can't load `" + NameData.ResourcePath + "`.", Tag);
        return data ?? new NameData();
    }

    private static void Reset()
    {
        _generator = null;
        _isFull = false;
    }
}
