/*
 * Brings up each listed screen at two phone sizes and fails if the overlap search finds anything
 * drawn over a text or button. Open sets the size and loads the shell or the campaign, and Show
 * then plays from the lobby to the named screen and returns its view. Screens are named by strings
 * shared between the data lists and Show. Moving things, such as notices and the rating's smile,
 * are searched at several moments, and the findings are gathered before the one assertion.
 */
using Engine;
using Vornex;

namespace GameTests.App.Layout;

/// <summary>Every screen, and every notice over each screen that raises one, on a small and a tall phone, with nothing written over anything.</summary>
public sealed class ScreenLayoutTests : HeadlessTest
{
    private static readonly (int Width, int Height)[] _phones = [(540, 960), (720, 1600)];

    /// <summary>
    /// The names are the cases of Show, which throws on an unknown one, so a new screen needs an
    /// entry in both places.
    /// </summary>
    private static readonly string[] _screens = ["lobby", "run", "pause", "settings", "rate-us", "leaderboard", "debriefing", "game over", "shop", "shop cart"];

    /// <summary>
    /// Pairs a screen with a notice to raise over it. The leaderboard pair is set up by the notice
    /// test itself, the others through Show.
    /// </summary>
    private static readonly (string Screen, string Notice)[] _notices =
    [
        ("run", SampleSequences.OopsNotice),
        ("leaderboard", SampleSequences.OopsNotice),
        ("debriefing", RewardedButton.AdNotReadyNotice),
        ("debriefing", RewardedButton.VideoFailedNotice),
        ("game over", RewardedButton.AdNotReadyNotice),
        ("game over", RewardedButton.VideoFailedNotice),
        ("rate-us", RateUsController.NoStarsNotice),
        ("rate-us", RateUsController.FiveStarsNotice),
    ];

    public static TheoryData<int, int, string> Screens() => ScreenSizes.EachAt(_phones, _screens);

    /// <summary>
    /// Crosses the phones with the pairs: 2 sizes times 8 pairs make 16 rows.
    /// </summary>
    public static TheoryData<int, int, string, string> Notices()
    {
        var data = new TheoryData<int, int, string, string>();
        foreach (var (width, height) in _phones)
        {
            foreach (var (screen, notice) in _notices)
            {
                data.Add(width, height, screen, notice);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_writes_nothing_over_its_texts_and_buttons(int aWidth, int aHeight, string aScreen)
    {
        // Matches both "shop" and "shop cart", the screens that need the campaign.
        var shell = Open(aWidth, aHeight, aScreen.StartsWith("shop", StringComparison.Ordinal));
        var view = Show(shell, aScreen);

        Assert.Empty(ScreenOverlaps.Find(view));
    }

    [Theory]
    [MemberData(nameof(Notices))]
    public void A_notice_rises_and_holds_clear_of_the_screen_it_is_raised_over(int aWidth, int aHeight, string aScreen, string aNotice)
    {
        var shell = Open(aWidth, aHeight);
        var notices = shell.Get<PopupNotifyController>();
        SceneObject? view;
        // Steps between looks, not times: they fall at 0.1, 0.3, 0.6, 1.1 and 1.6 s after the
        // notice is raised, closer together while it rises.
        float[] looks = [0.1f, 0.2f, 0.3f, 0.5f, 0.5f];
        if (aScreen == "leaderboard")
        {
            // "Oops!" is raised at the fall, and the board fades in while it still shows.
            shell.StartRun();
            notices.SetDescription(aNotice).Show();
            // With this wait, the shorter looks set below fall at about 1.35, 1.5 and 1.7 s after
            // the notice was raised.
            Host.StepSeconds(1.25f);
            shell.Get<LeadboardController>().SetRange(-10, -3).Show();
            view = shell.Get<LeadboardController>().View!.SceneObject;

            // The notice's last half second; later the player's row slides over the others by design.
            looks = [0.1f, 0.15f, 0.2f];
        }
        else
        {
            view = Show(shell, aScreen);
            notices.SetDescription(aNotice).Show();
        }

        var found = new List<string>();
        foreach (var step in looks)
        {
            Host.StepSeconds(step);
            found.AddRange(ScreenOverlaps.Find(view, notices.View!.SceneObject));
        }

        // The same overlap can turn up at several looks; Distinct lists it once in the failure
        // message.
        Assert.Empty(found.Distinct());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    public void The_smile_of_a_rating_rises_without_covering_a_text(int aWidth, int aHeight)
    {
        var shell = Open(aWidth, aHeight);
        var view = Show(shell, "rate-us");
        var rateUs = shell.Get<RateUsController>().View!;
        TapWidget("Star 4");
        TapWidget("Rate Button");

        var found = new List<string>();
        // Follows the smile for 1.2 s in steps of 0.1 s, searching it alone against the whole
        // screen.
        for (var i = 0; i < 12; i++)
        {
            Host.StepSeconds(0.1f);
            found.AddRange(ScreenOverlaps.Find([rateUs.sprSmile!], view));
        }

        Assert.Empty(found.Distinct());
    }

    // The shop sells the runner's looks, so it is opened in the campaign.
    private ShellSession Open(int aWidth, int aHeight, bool aCampaign = false)
    {
        // Must come before the session opens, so that the scene is built at this size.
        Host.SetScreenSize(aWidth, aHeight);
        return aCampaign ? ShellSession.OpenCampaign(Host) : ShellSession.Open(Host);
    }

    /// <summary>
    /// Expects a freshly opened session waiting in the lobby, since each case starts with a tap or
    /// a run from there. The waits let the screen finish opening, so that the search sees its
    /// resting layout. The two shop cases need a session opened with the campaign.
    /// </summary>
    private SceneObject Show(ShellSession aShell, string aScreen)
    {
        switch (aScreen)
        {
            case "lobby":
                return aShell.Get<LobbyController>().View!.SceneObject;
            case "run":
                aShell.StartRun();
                Host.StepSeconds(0.5f);
                return aShell.Get<InGameController>().View!.SceneObject;
            case "pause":
                aShell.StartRun();
                Host.TapKey(Key.Escape);
                Host.StepSeconds(1f);
                return aShell.Get<PauseController>().View!.SceneObject;
            case "settings":
                TapWidget("Lobby Settings Button");
                Host.StepSeconds(1f);
                return aShell.Get<SettingsController>().View!.SceneObject;
            // Reached by way of the settings screen, as its button is there; the longer wait
            // follows the second tap.
            case "rate-us":
                TapWidget("Lobby Settings Button");
                Host.StepSeconds(1f);
                TapWidget("Rate Us Button");
                Host.StepSeconds(3f);
                return aShell.Get<RateUsController>().View!.SceneObject;
            case "leaderboard":
                aShell.StartRun();
                // The range is set before Show, as the board uses it for the change of place it
                // plays. The 5 s let that play out, because rows slide over each other meanwhile.
                aShell.Get<LeadboardController>().SetRange(3, 10).Show();
                Host.StepSeconds(5f);
                return aShell.Get<LeadboardController>().View!.SceneObject;
            case "debriefing":
                aShell.StartRun();
                aShell.Get<DebriefingController>().Show();
                Host.StepSeconds(3.5f);
                return aShell.Get<DebriefingController>().View!.SceneObject;
            case "game over":
                aShell.StartRun();
                aShell.Get<GameOverController>().Show();
                Host.StepSeconds(2.5f);
                return aShell.Get<GameOverController>().View!.SceneObject;
            case "shop":
                TapWidget("Lobby Shop Button");
                Host.StepSeconds(1f);
                // Selects a look before the search, so the shop is checked with a choice made.
                TapWidget("Look 5 Button");
                Host.StepSeconds(0.5f);
                return aShell.Get<ShopController>().View!.SceneObject;
            case "shop cart":
                TapWidget("Lobby Shop Button");
                Host.StepSeconds(1f);
                TapWidget("Shop Cart Tab");
                Host.StepSeconds(0.5f);
                return aShell.Get<ShopController>().View!.SceneObject;
            default:
                throw new ArgumentOutOfRangeException(nameof(aScreen), aScreen, "no such screen");
        }
    }
}
