namespace Vornex;

/// <summary>The atlas's flag sprites are named "flag_" and the language in lower case.</summary>
public static class GameFlags
{
    public static string SpriteName(LanguageFlag aFlag) => "flag_" + aFlag.ToString().ToLowerInvariant();
}
