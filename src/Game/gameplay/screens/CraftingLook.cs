using Engine;
using Engine.Canvas;

/// <summary>Shows the crafting panel's choices: a ring behind the chosen weapon, and the Craft button lit only when it can craft.</summary>
public sealed class CraftingLook(SceneObject spearRing, SceneObject axeRing, SceneObject bowRing, CanvasImage craftImage)
{
    public void Show(bool spear, bool axe, bool bow, bool canCraft)
    {
        spearRing.SetActive(spear);
        axeRing.SetActive(axe);
        bowRing.SetActive(bow);
        craftImage.Color = canCraft ? RunnerScreenColors.Go : RunnerScreenColors.Disabled;
    }
}
