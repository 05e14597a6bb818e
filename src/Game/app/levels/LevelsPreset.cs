using Engine;

namespace Vornex;

/// <summary>The level scenes in play order, a settings asset; a level's index is its place in <see cref="levels"/>.</summary>
[Shared]
public class LevelsPreset
{
    private const string Tag = "[LevelsPreset]";

    public LevelItem[] levels = [];

    /// <summary>
    /// Reads the preset at <paramref name="aPath"/> and leaves out, with an error each, the
    /// entries whose scene the catalogue does not hold: loading one would never finish.
    /// </summary>
    public static LevelsPreset? Load(string aPath)
    {
        var preset = Resources.LoadSettings<LevelsPreset>(aPath);
        A.Assert(preset is null, "Can't load the levels preset `" + aPath + "`.", Tag);
        preset?.LeaveOutUnknownScenes();
        return preset;
    }

    public void LeaveOutUnknownScenes() => levels = Array.FindAll(levels, IsKnown);

    private static bool IsKnown(LevelItem aLevel)
    {
        if (!string.IsNullOrEmpty(aLevel.sceneName) && SceneCatalogue.Contains(aLevel.sceneName))
        {
            return true;
        }

        A.Error("Level scene `" + aLevel.sceneName + "` is not in the scene catalogue; it is left out of the preset.", Tag);
        return false;
    }

    /// <summary>One level: its scene and whether random selection may pick it.</summary>
    public struct LevelItem
    {
        public string sceneName;
        public bool isAllowForRandomSelection;

        public LevelItem(string aSceneName, bool aIsAllowForRandomSelection)
        {
            sceneName = aSceneName;
            isAllowForRandomSelection = aIsAllowForRandomSelection;
        }
    }
}
