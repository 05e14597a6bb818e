using Engine;
using Engine.Canvas;

/// <summary>
/// Shows the crafting panel's choices: a ring behind the chosen weapon, the Craft button lit only
/// when it can craft, and, while the axe or the bow is chosen, the reason it cannot.
/// </summary>
public sealed class CraftingLook(SceneObject spearRing, SceneObject axeRing, SceneObject bowRing, CanvasImage craftImage, SceneObject onlySpear)
{
    /// <summary>Why Craft stays grey with the axe or the bow chosen.</summary>
    public const string OnlySpearText = "Only a spear can stop a mammoth";

    public void Show(bool spear, bool axe, bool bow, bool canCraft)
    {
        spearRing.SetActive(spear);
        axeRing.SetActive(axe);
        bowRing.SetActive(bow);
        onlySpear.SetActive(axe || bow);
        craftImage.Color = canCraft ? RunnerScreenColors.Go : RunnerScreenColors.Disabled;
    }
}
