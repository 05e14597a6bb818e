using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Debriefing;

/// <summary>What the level-complete screen's roller shows for a factor and a reward, read from its label.</summary>
internal static class RollerCaption
{
    public static string Of(float aFactor, int aReward = LevelReward.DefaultBase)
    {
        // Dormant objects join no scene, so no run is needed around them.
        var roller = SceneObject.CreateDormant("Roller").AddComponent<RollerEnlarger>();
        roller.lblValue = SceneObject.CreateDormant("Value").AddComponent<UILabel>();
        roller.SetValue(aFactor * aReward);
        return roller.lblValue.Text;
    }
}
