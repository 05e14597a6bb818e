/*
 * Plays the meadow until a spear is in the air, then compares a snapshot of the fight from before
 * a paused second with one from after it. The same steps run in the campaign and in the runner
 * scene; only the scene's builder and the object asked about the pause differ. StepUntil brings
 * the run to each stage, and Where takes the snapshots.
 */
using System.Numerics;
using Content;
using Engine;
using GameTests.Gameplay;
using Tessery.Core;
using Vornex;

namespace GameTests.Startup;

/// <summary>Escape in the middle of the mammoth fight, in both start-up scenes that play the runner's levels.</summary>
public sealed class FightPauseTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Campaign")]
    [InlineData("Runner")]
    public void Escape_during_the_fight_freezes_the_mammoth_and_the_spears_until_the_run_resumes(string aScene)
    {
        GameContent.Register();
        var meadow = CampaignSession.MeadowLevel();
        SceneCatalogue.Register(meadow.Scene, scene => LevelBuilder.Build(meadow, scene));
        SceneCatalogue.Register("Test " + aScene, aScene == "Runner"
            ? scene => RunnerScene.Build(scene, RunnerScene.Preset([meadow]))
            : scene => CampaignScene.Build(scene, RunnerScene.Preset([meadow])));
        SceneManager.LoadScene("Test " + aScene);
        _host.StepSeconds(1.5f);
        _host.Press(CampaignSession.StickPoint);
        StepUntil(static () => GameplayRun.IsShown("Crafting"));
        _host.Release(CampaignSession.StickPoint);
        _host.Step();
        GameplayRun.TapCanvas(_host, "Spear Button");
        GameplayRun.TapCanvas(_host, "Craft");
        var mammoth = SceneObject.FindObjectOfType<Mamont>()!;
        _host.Press(GameplayRun.OnScreen(mammoth.Transform.Position + new Vector3(0f, 2f, 0f)));
        // The finger stays down from here on. Waiting for a flying spear means that the pause has
        // a moving spear to stop as well as the mammoth.
        StepUntil(static () => GameplayRun.All<Spear>().Any(static spear => spear.fly));

        _host.TapKey(Key.Escape);
        Assert.True(IsPaused(aScene));
        var frozen = Where(mammoth);
        _host.StepSeconds(1f);
        Assert.Equal(frozen, Where(mammoth));

        _host.TapKey(Key.Escape);
        Assert.False(IsPaused(aScene));
        _host.StepSeconds(0.5f);
        // Only the mammoth's position is compared, since a changed spear or hit count would not
        // show that the mammoth itself walks again.
        Assert.NotEqual(frozen.Mammoth, Where(mammoth).Mammoth);
    }

    private static bool IsPaused(string aScene) => aScene == "Runner"
        ? SceneObject.FindObjectOfType<RunnerPause>()!.IsPaused
        : TesEngine.Get<Menu>()!.Get<PauseController>()!.IsPaused;

    /// <summary>
    /// Joining the spears' positions into one string lets the tuple compare them by value; two
    /// separate lists would be unequal even with the same contents.
    /// </summary>
    private static (Vector3 Mammoth, string Spears, int Hits) Where(Mamont aMammoth) =>
        (aMammoth.Transform.Position, string.Join(";", GameplayRun.All<Spear>().Select(static spear => spear.Transform.Position)), aMammoth.Hits);

    private void StepUntil(Func<bool> aCondition)
    {
        // Gives up after 60 * 30 = 1800 steps. The condition is asked once more after the loop, so
        // one that comes true on the last step still passes.
        for (var frame = 0; frame < 60 * 30 && !aCondition(); frame++)
        {
            _host.Step();
        }

        Assert.True(aCondition(), "The run never got there.");
    }
}
