/*
 * Plays levels to a win and checks what the win screen reports: the level's name, items left,
 * sites built and stars. The stars are also read back from the saved preferences, across separate
 * runs that share a data folder. Win carries a run from the start to the mammoth's death, and the
 * last test measures the contrast of both end screens' titles.
 */
using System.Numerics;
using Engine;
using Engine.Canvas;
using Vornex;

namespace GameTests.Gameplay;

public sealed class WinScreenTests
{
    /// <summary>
    /// The count is filled in with Replace, because string.Format would trip over the JSON's own
    /// braces.
    /// </summary>
    private const string Logs = """{ "kind": "wood", "z": 5, "x": -1, "count": {0}, "spacing": 1 }""";

    /// <summary>
    /// Starts with a comma so that it can follow the logs. With two dollar signs only double braces
    /// are filled in, and the JSON's single ones stay.
    /// </summary>
    private static string Site(int cost) => $$""", { "kind": "site", "z": 25, "side": "left", "cost": {{cost}}, "iterations": 2, "timePerIteration": 0.3 }""";

    /// <summary>
    /// The site takes one item for each of its 2 iterations, so 7 logs leave 5 and 3 leave 1, even
    /// at a cost of 3. A cost of 8 is more than the 7 carried, so nothing is built or spent.
    /// </summary>
    public static TheoryData<string, string, string, int> Runs => new()
    {
        { Logs.Replace("{0}", "7", StringComparison.Ordinal) + Site(3), "5 items left on the cart", "Sites built: 1 of 1", 3 },
        { Logs.Replace("{0}", "7", StringComparison.Ordinal) + Site(8), "7 items left on the cart", "Sites built: 0 of 1", 2 },
        { Logs.Replace("{0}", "3", StringComparison.Ordinal) + Site(3), "1 item left on the cart", "Sites built: 1 of 1", 2 },
        { Logs.Replace("{0}", "2", StringComparison.Ordinal), "2 items left on the cart", "No building sites on this level", 2 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_win_screen_shows_the_level_what_the_run_earned_and_its_stars(string entries, string items, string sites, int stars)
    {
        using var run = new GameplayRun(entries, finish: """{ "z": 45 }""");

        Win(run);

        Assert.True(GameplayRun.IsShown("Win Screen"));
        Assert.Equal(GameplayRun.SceneName, TextOf("Level Name"));
        Assert.Equal(items, TextOf("Items Left"));
        Assert.Equal(sites, TextOf("Sites Built"));
        // A star counts as won when its Won child is visible, so the stars shown are compared with
        // the expected number, and then with the saved best.
        var won = Enumerable.Range(1, StarRule.MaxStars).Count(i => GameplayRun.Named($"Star {i}").Transform.Find("Won")!.SceneObject.ActiveInHierarchy);
        Assert.Equal(stars, won);
        Assert.Equal(stars, LevelStars.Best(GameplayRun.SceneName));
    }

    [Fact]
    public void The_best_stars_of_a_level_outlive_the_process_and_a_worse_run_keeps_them()
    {
        var folder = Directory.CreateTempSubdirectory("mammoth-run-stars-").FullName;
        try
        {
            // Each run is disposed before the next one starts on the same folder, so the stars can
            // only pass between them through the saved data.
            using (var best = new GameplayRun(Logs.Replace("{0}", "7", StringComparison.Ordinal) + Site(3), finish: """{ "z": 45 }""", dataFolder: folder))
            {
                Win(best);
            }

            using (var worse = new GameplayRun(Logs.Replace("{0}", "2", StringComparison.Ordinal), finish: """{ "z": 45 }""", dataFolder: folder))
            {
                // Read before the second win, this proves the 3 came from the folder. Two logs and
                // no site then earn only 2 stars, which must not replace it.
                Assert.Equal(3, LevelStars.Best(GameplayRun.SceneName));
                Win(worse);
            }

            // A third start, without a level, reads the stored key itself; a level never played
            // has 0.
            using var restarted = HeadlessHost.Start(dataFolder: folder);
            Assert.Equal(3, Preferences.GetInt(LevelStars.KeyOf(GameplayRun.SceneName)));
            Assert.Equal(0, LevelStars.Best("Another Level"));
        }
        finally
        {
            // The host above is disposed as the try block ends, before the folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Both_end_screens_title_in_white_on_a_coloured_ribbon()
    {
        using var run = new GameplayRun();

        foreach (var screen in (ReadOnlySpan<string>)["Win Screen", "Defeat Screen"])
        {
            var ribbon = GameplayRun.Named(screen).Transform.Find("Panel/Ribbon")!;
            var title = ribbon.Find("Title")!.SceneObject.GetComponent<CanvasText>()!;
            Assert.Equal(Color.White, title.Color);
            Assert.True(Contrast(ribbon.SceneObject.GetComponent<CanvasImage>()!.Color, title.Color) >= 3f, screen);
        }
    }

    // On the logs' line, which runs through the site's gate.
    private static void Win(GameplayRun run)
    {
        // The steps depend on their order: the hero is put in line with the logs, ten seconds
        // bring him to the finish at z 45, and only then is the spear activated and the mammoth
        // hit.
        run.Hero.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        run.Player.StartGame();
        run.Host.StepSeconds(10f);
        run.Finish.ActivateSpear();
        // More hits than any mammoth takes; those after its death are ignored.
        for (var i = 0; i < 30; i++)
        {
            run.Mammoth.GetHit();
        }

        // Leaves time for the win screen to open after the mammoth's death.
        run.Host.StepSeconds(3f);
    }

    private static string TextOf(string name) => GameplayRun.Named(name).GetComponent<CanvasText>()!.Text;

    // The ratio of relative luminances, 1 (none) to 21 (black on white); 3 is enough for large titles.
    private static float Contrast(Color a, Color b)
    {
        // The channel weights add up to 1, so white has luminance 1 and black 0; alpha plays no
        // part.
        static float Luminance(Color c) => (0.2126f * Linear(c.r)) + (0.7152f * Linear(c.g)) + (0.0722f * Linear(c.b));
        // Undoes the sRGB curve, which is a straight line near black and a power above it: 0.5
        // becomes about 0.21.
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        // Sorting by luminance keeps the ratio at 1 or more, whichever colour is passed first.
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05f) / (dark + 0.05f);
    }
}
