using Engine;
using Engine.Canvas;

/// <summary>The elements of the runner's screens, as <see cref="RunnerScreens"/> built them.</summary>
public sealed record RunnerScreenParts(
    SceneObject Tutorial,
    CanvasRect LevelProgression,
    SceneObject Crafting,
    DefeatScreen DefeatScreen,
    WinScreen WinScreen,
    Animator CraftAnim,
    Animator SpearCraftAnim,
    BonusText BonusText,
    CraftingLook Look,
    ThrowHint ThrowHint);
