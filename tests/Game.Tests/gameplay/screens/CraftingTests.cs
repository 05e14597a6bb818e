/*
 * Drives the crafting panel, partly by calling its button handlers and partly by tapping the
 * canvas, and checks the weapon choice, the Craft button and the start of the mammoth fight. At
 * most one weapon is chosen at a time, and only the spear lets crafting go ahead. The tests share
 * one GameplayRun field, which the helpers read.
 */
using Engine;

namespace GameTests.Gameplay;

public sealed class CraftingTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no choice carries over from one to the next.
    /// </summary>
    private readonly GameplayRun _run = new();

    public void Dispose() => _run.Dispose();

    private UIMaster Screens => _run.Screens;

    /// <summary>
    /// Reads the name of the animator's current state, which the theory compares with the active
    /// and idle names.
    /// </summary>
    private string CraftState => GameplayRun.Named("Craft").GetComponent<Animator>()!.GetCurrentStateInfo().Name;

    // Presses, then: crafting enabled, spear, axe, bow pressed, and the Craft button's state.
    [Theory]
    [InlineData("S", true, true, false, false, UIMaster.ActiveState)]
    [InlineData("SS", false, false, false, false, UIMaster.IdleState)]
    [InlineData("SA", false, false, true, false, UIMaster.ActiveState)]
    [InlineData("BBB", false, false, false, true, UIMaster.ActiveState)]
    [InlineData("BB", false, false, false, false, UIMaster.IdleState)]
    [InlineData("AS", true, true, false, false, UIMaster.ActiveState)]
    [InlineData("SB", false, false, false, true, UIMaster.ActiveState)]
    [InlineData("AB", false, false, false, true, UIMaster.ActiveState)]
    [InlineData("BAA", false, false, false, false, UIMaster.IdleState)]
    public void The_weapon_buttons_toggle_and_only_the_spear_enables_crafting(string presses, bool enabled, bool spear, bool axe, bool bow, string craftState)
    {
        // A press chooses a weapon in place of the last one, and pressing the chosen one again
        // clears it. With BAA the bow is chosen, the axe replaces it, and the second A leaves
        // nothing chosen.
        Screens.ShowCrafting();
        foreach (var press in presses)
        {
            (press switch { 'S' => (Action)Screens.SpearPress, 'A' => Screens.AxePress, _ => Screens.BowPress })();
        }

        // The Craft button's state comes from its animator, so a frame has to pass before it is
        // read.
        _run.Host.Step();

        Assert.Equal((enabled, spear, axe, bow), (Screens.IsCraftingEnabled, Screens.IsSpearPressed, Screens.IsAxePressed, Screens.IsBowPressed));
        Assert.Equal(craftState, CraftState);
        Assert.Equal(axe || bow, GameplayRun.IsShown("Only Spear"));
        Assert.Equal((spear, axe, bow), (GameplayRun.Named("Spear Button").Transform.Find("Chosen")!.SceneObject.ActiveSelf, GameplayRun.Named("Axe Button").Transform.Find("Chosen")!.SceneObject.ActiveSelf, GameplayRun.Named("Bow Button").Transform.Find("Chosen")!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    public void Craft_with_the_axe_or_the_bow_chosen_does_nothing(char choice)
    {
        Screens.ShowCrafting();
        (choice == 'A' ? (Action)Screens.AxePress : Screens.BowPress)();

        // Half a second follows, so a panel that wrongly began to close or a mammoth that set off
        // would be noticed.
        Screens.CraftPress();
        _run.Host.StepSeconds(0.5f);

        Assert.True(GameplayRun.IsShown("Crafting"));
        Assert.True(GameplayRun.IsShown("Only Spear"));
        Assert.Equal(CraftingLook.OnlySpearText, GameplayRun.Named("Only Spear").Transform.Find("Text")!.SceneObject.GetComponent<Engine.Canvas.CanvasText>()!.Text);
        Assert.False(_run.Mammoth.IsMoving);
    }

    [Fact]
    public void Crafting_the_spear_by_taps_starts_the_fight_once()
    {
        Screens.ShowCrafting();
        Tap("Spear Button");
        Tap("Craft");
        _run.Host.StepSeconds(0.5f);
        Assert.False(GameplayRun.IsShown("Crafting"));
        Assert.True(_run.Mammoth.IsMoving);
        // The mammoth has no parent once the fight is on, so it moves on its own.
        Assert.Null(_run.Mammoth.Transform.Parent);

        // Ten hits stop the mammoth. Only then can the second Craft press below show that it does
        // not start the fight again.
        for (var i = 0; i < 10; i++)
        {
            _run.Mammoth.GetHit();
        }

        Screens.CraftPress();
        _run.Host.StepSeconds(0.5f);
        Assert.False(_run.Mammoth.IsMoving);
    }

    private void Tap(string name) => GameplayRun.TapCanvas(_run.Host, name);
}
