/*
 * Opens each runner screen at several phone sizes and checks that the sound badge lies wholly on
 * the screen and that no image of the opened screen overlaps it. Show brings up a screen and
 * returns its root, Drawn gathers the image rectangles below that root, and Covers and Meets
 * decide which of them count as a clash.
 */
using Engine;
using Engine.Canvas;
using Engine.Rendering2D;

namespace GameTests.Gameplay;

/// <summary>The sound badge stays in view on every runner screen, and nothing the screen draws lies under it.</summary>
public sealed class SoundBadgeClearanceTests
{
    /// <summary>
    /// Aspect ratios of 9:16, 9:20 and 4:5, from narrow to wide.
    /// </summary>
    private static readonly (int Width, int Height)[] _phones = [(540, 960), (720, 1600), (1080, 1350)];

    /// <summary>
    /// Show switches on these names; the throw hint is its default case.
    /// </summary>
    private static readonly string[] _screens = ["win", "defeat", "pause", "crafting", "throw hint"];

    public static TheoryData<int, int, string> Screens() => ScreenSizes.EachAt(_phones, _screens);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_runner_screen_draws_nothing_under_the_sound_badge(int aWidth, int aHeight, string aScreen)
    {
        using var run = new GameplayRun(width: aWidth, height: aHeight);
        var scene = run.Hero.SceneObject.Scene!;
        // The badge and the pause panel are built into the hero's scene here, since the test later
        // finds both by name.
        MuteKey.Build(scene);
        var pause = RunnerPause.Build(scene);
        run.Player.StartGame();
        run.Host.StepFrames(2);

        var shown = Show(run, pause, aScreen);
        // Gives the screen time to settle before its rectangles are read.
        run.Host.StepSeconds(1f);
        Assert.True(shown.ActiveInHierarchy);

        var badge = GameplayRun.Named(MuteKey.IconName).GetComponent<CanvasRect>()!.ScreenRect;
        Assert.True(badge.X >= 0f && badge.Right <= aWidth && badge.Y >= 0f && badge.Top <= aHeight, $"badge {badge} off a {aWidth}x{aHeight} screen");
        // Clashes are turned into names with areas, so a failing assertion prints what lies under
        // the badge.
        var under = Drawn(shown)
            .Where(drawn => !Covers(drawn.Area, aWidth, aHeight) && Meets(drawn.Area, badge))
            .Select(drawn => $"{drawn.Name} {drawn.Area}")
            .ToList();
        Assert.Empty(under);
    }

    /// <summary>
    /// The returned object must be the root of what was opened, as only images below it are
    /// measured.
    /// </summary>
    private static SceneObject Show(GameplayRun aRun, RunnerPause aPause, string aScreen)
    {
        switch (aScreen)
        {
            case "win":
                aRun.Screens.ShowWin();
                return GameplayRun.Named("Win Screen");
            case "defeat":
                aRun.Screens.ShowLoose(DefeatCause.FellIntoRiver);
                return GameplayRun.Named("Defeat Screen");
            case "pause":
                aPause.Pause();
                return GameplayRun.Named(RunnerPause.PanelName);
            case "crafting":
                aRun.Screens.ShowCrafting();
                return GameplayRun.Named("Crafting");
            default:
                // The hint is switched on directly, without going through crafting.
                var hint = GameplayRun.Named(ThrowHint.ObjectName);
                hint.SetActive(true);
                return hint;
        }
    }

    private static IEnumerable<(string Name, ScreenRect Area)> Drawn(SceneObject aScreen)
    {
        // Collects images only; texts are not measured.
        var images = new List<CanvasImage>();
        aScreen.GetComponentsInChildren(images);
        return images.Select(image => (image.Name, image.GetComponent<CanvasRect>()!.ScreenRect));
    }

    // A shade over the whole screen is meant to lie under the badge.
    private static bool Covers(ScreenRect aArea, int aWidth, int aHeight) =>
        aArea.X <= 0f && aArea.Y <= 0f && aArea.Right >= aWidth && aArea.Top >= aHeight;

    /// <summary>
    /// Both sides of the overlap must be above zero, so rectangles that merely share an edge do not
    /// meet: an image ending at x 480 clears a badge starting there.
    /// </summary>
    private static bool Meets(ScreenRect aA, ScreenRect aB) => aA.Intersect(aB) is { Width: > 0f, Height: > 0f };
}
