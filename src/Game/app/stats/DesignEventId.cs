using System.Text;

namespace Vornex;

/// <summary>
/// A design event's identifier: the event name, then each property as key immediately followed by
/// value, all joined with ":". A ":" inside a key or value would split it into false parts, so it
/// becomes "_".
/// </summary>
public static class DesignEventId
{
    public const char Separator = ':';
    public const char Replacement = '_';

    public static string Compose(string aName, ReadOnlySpan<(string Key, string Value)> aProperties)
    {
        var id = new StringBuilder(aName).Append(Separator);
        for (var i = 0; i < aProperties.Length; i++)
        {
            if (i > 0)
            {
                id.Append(Separator);
            }

            id.Append(aProperties[i].Key.Replace(Separator, Replacement)).Append(aProperties[i].Value.Replace(Separator, Replacement));
        }

        return id.ToString();
    }
}
