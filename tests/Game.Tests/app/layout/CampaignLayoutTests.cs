/*
 * Opens the campaign at two phone sizes and searches its lobby and level-complete screen for
 * overlapping texts and buttons. The level-complete screen is reached by winning a level and
 * leaving the leaderboard, then searched alone and again under a notice.
 */
using Engine;
using GameTests.Startup;
using Vornex;

namespace GameTests.App.Layout;

/// <summary>The screens the campaign changes (the lobby with the level's name and the coins, the level-complete screen with its breakdown), on both phones.</summary>
public sealed class CampaignLayoutTests : IDisposable
{
    private CampaignSession? _campaign;

    public void Dispose() => _campaign?.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    public void The_campaign_s_lobby_writes_nothing_over_anything(int aWidth, int aHeight)
    {
        // The size is set before the scene loads, so the screens are laid out for it from the
        // start.
        _campaign = CampaignSession.Open(aBeforeLoad: () => Screen.SetSize(aWidth, aHeight));

        Assert.Empty(ScreenOverlaps.Find(CampaignSession.Lobby.View!.SceneObject));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1600)]
    public void The_campaign_s_level_complete_screen_and_its_notices_write_nothing_over_anything(int aWidth, int aHeight)
    {
        _campaign = CampaignSession.Open(aBeforeLoad: () => Screen.SetSize(aWidth, aHeight));
        _campaign.WinMeadow();
        _campaign.LeaveLeaderboard();
        var debriefing = CampaignSession.Menu.Get<DebriefingController>()!;
        _campaign.StepUntil(() => debriefing.IsShown);
        _campaign.Host.StepSeconds(3.5f);
        var view = debriefing.View!.SceneObject;
        var found = ScreenOverlaps.Find(view);

        var notices = CampaignSession.Menu.Get<PopupNotifyController>()!;
        notices.SetDescription(RewardedButton.AdNotReadyNotice).Show();
        // Looks at 0.4, 0.8, 1.2 and 1.6 s, because the notice moves and may cover something only
        // in passing.
        for (var i = 0; i < 4; i++)
        {
            _campaign.Host.StepSeconds(0.4f);
            found.AddRange(ScreenOverlaps.Find(view, notices.View!.SceneObject));
        }

        Assert.Empty(found.Distinct());
    }
}
