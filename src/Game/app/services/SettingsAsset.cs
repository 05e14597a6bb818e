using System.Globalization;
using Engine;

namespace Vornex;

/// <summary>How the wrappers load their settings assets: a failure is logged, and a missing asset gives way to the defaults with a warning.</summary>
internal static class SettingsAsset
{
    /// <summary>The asset at <paramref name="aPath"/>, or null; an exception while loading is logged as an error.</summary>
    public static T? Load<T>(string aPath, string aSender) where T : class
    {
        try
        {
            return Resources.LoadSettings<T>(aPath);
        }
        catch (Exception exception)
        {
            A.Error(string.Format(CultureInfo.InvariantCulture, "Error getting Settings: {0}", exception.Message), aSender);
            return null;
        }
    }

    /// <summary><paramref name="aSettings"/>, or new defaults with the warning "Can't load {name}! The defaults apply.".</summary>
    public static T OrDefaults<T>(T? aSettings, string aSender) where T : class, new()
    {
        if (aSettings is not null)
        {
            return aSettings;
        }

        A.Warning("Can't load " + typeof(T).Name + "! The defaults apply.", aSender);
        return new T();
    }
}
