/*
 * Follows the tap-to-throw hint through the mammoth fight: it appears once the crafting panel has
 * closed and goes at the first throw or when the mammoth arrives. Each test begins with Craft and
 * then moves time on, with or without a tap.
 */
namespace GameTests.Gameplay;

public sealed class ThrowHintTests : IDisposable
{
    private readonly GameplayRun _run = new(mammoth: """{ "distance": 40 }""", trackLength: 200f);

    /// <summary>
    /// Throws are taps on the mammoth's place on the screen, so the view must be at the finish
    /// first.
    /// </summary>
    public ThrowHintTests() => _run.ViewFromFinish();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Tap_to_throw_shows_from_the_end_of_crafting_until_the_first_throw()
    {
        Assert.False(GameplayRun.IsShown("Throw Hint"));
        Craft();
        Assert.False(GameplayRun.IsShown("Throw Hint"));

        // The panel leaves when its closing clip ends; the extra 0.05 seconds steps just past
        // that.
        _run.Host.StepSeconds(CraftClips.EndLength + 0.05f);
        Assert.False(GameplayRun.IsShown("Crafting"));
        Assert.True(GameplayRun.IsShown("Throw Hint"));

        // Waiting does not make it go: only a throw does.
        _run.Host.StepSeconds(2f);
        Assert.True(GameplayRun.IsShown("Throw Hint"));

        _run.Host.Tap(GameplayRun.OnScreen(_run.Mammoth.Transform.Position));
        _run.Host.StepFrames(2);
        Assert.False(GameplayRun.IsShown("Throw Hint"));

        _run.Host.StepSeconds(1f);
        Assert.False(GameplayRun.IsShown("Throw Hint"));
    }

    [Fact]
    public void A_spear_thrown_before_the_panel_has_gone_leaves_the_hint_out()
    {
        Craft();
        // Only one frame has passed since crafting, so the closing clip is still playing when the
        // spear flies.
        _run.Host.Tap(GameplayRun.OnScreen(_run.Mammoth.Transform.Position));
        _run.Host.StepSeconds(CraftClips.EndLength + 0.5f);

        Assert.False(GameplayRun.IsShown("Crafting"));
        Assert.False(GameplayRun.IsShown("Throw Hint"));
    }

    [Fact]
    public void The_hint_goes_when_the_mammoth_reaches_the_finish()
    {
        Craft();
        _run.Host.StepSeconds(1f);
        Assert.True(GameplayRun.IsShown("Throw Hint"));

        // With no spear thrown, ten seconds are enough for the mammoth to arrive.
        _run.Host.StepSeconds(10f);
        Assert.True(GameplayRun.IsShown("Defeat Screen"));
        Assert.False(GameplayRun.IsShown("Throw Hint"));
    }

    /// <summary>
    /// The order matters: the Craft press does nothing unless the spear is already chosen.
    /// </summary>
    private void Craft()
    {
        _run.Screens.ShowCrafting();
        _run.Screens.SpearPress();
        _run.Screens.CraftPress();
        _run.Host.Step();
    }
}
