/*
 * Plays a campaign level to each defeat cause and compares the popup's title and tip with
 * DefeatCauseText. The entries of each row replace those of the meadow, and a touch on the stick
 * starts the run.
 */
using GameTests.Gameplay;
using Vornex;

namespace GameTests.Startup;

/// <summary>The campaign's failure notice names what ended the run, played to each of the three ends.</summary>
public sealed class CampaignDefeatTests
{
    public static TheoryData<DefeatCause, string> Ends => new()
    {
        { DefeatCause.FellIntoRiver, DefeatCauseLevels.BridgeWithNothingCarried },
        { DefeatCause.RanIntoRock, DefeatCauseLevels.RockOnTheLine },
        { DefeatCause.MammothReachedCamp, """{ "kind": "wood", "z": 20, "count": 3 }""" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_failure_notice_names_the_cause_and_a_tip(DefeatCause cause, string entries)
    {
        using var session = CampaignSession.Open(aMeadowEntries: entries);
        session.TouchStick();
        // Only this end needs more input; the other two come from running on with the stick held.
        if (cause == DefeatCause.MammothReachedCamp)
        {
            // The spear is crafted and never thrown.
            session.StepUntil(static () => GameplayRun.IsShown("Crafting"));
            session.Lift();
            GameplayRun.TapCanvas(session.Host, "Spear Button");
            GameplayRun.TapCanvas(session.Host, "Craft");
        }

        var notice = CampaignSession.Menu.Get<PopupNotifyController>()!.View!;
        // The wait covers the whole remaining run, so it is given 60 rather than the default
        // limit.
        session.StepUntil(() => notice.Active, 60f);

        Assert.Equal(DefeatCauseText.Title(cause), notice.description!.Text);
        Assert.Equal(DefeatCauseText.Tip(cause), notice.tip!.Text);
        Assert.True(notice.tip.SceneObject.ActiveSelf);
    }
}
