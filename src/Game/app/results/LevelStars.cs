using Engine;

namespace Vornex;

/// <summary>
/// The best rating won on each level, kept in the preferences under "stars/" followed by the
/// level's name, from 1 to 3; a level never won has no key. A worse run never lowers it.
/// </summary>
public static class LevelStars
{
    public const string KeyPrefix = "stars/";

    public static string KeyOf(string levelName) => KeyPrefix + levelName;

    /// <summary>The best stars of <paramref name="levelName"/>, 0 for a level not won yet.</summary>
    public static int Best(string levelName) => Math.Clamp(Preferences.GetInt(KeyOf(levelName)), 0, StarRule.MaxStars);

    /// <summary>Keeps <paramref name="stars"/> if they beat the best so far and saves at once; gives the best.</summary>
    public static int Keep(string levelName, int stars)
    {
        var best = Best(levelName);
        if (stars <= best)
        {
            return best;
        }

        Preferences.SetInt(KeyOf(levelName), Math.Clamp(stars, 1, StarRule.MaxStars));
        Preferences.Save();
        return Best(levelName);
    }
}
