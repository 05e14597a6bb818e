/*
 * Steps the ad showcase through simulated time: after 1.5 s the rewarded-video view is absent, and
 * a second later it stands over the practice stage while the rewarded ad no longer counts as
 * ready.
 */
using Content;
using Demos;
using Engine;
using Vornex;

namespace DemosTests;

public sealed class TestAdSceneTests : HeadlessTest
{
    [Fact]
    public void The_showcase_opens_a_rewarded_video_over_a_stage_once_one_has_loaded()
    {
        GameContent.Register();
        DemoScenes.Register();
        SceneManager.LoadScene(TestAdScene.Name);
        Host.StepSeconds(1.5f);
        Assert.Null(SceneObject.Find(TestAdView.ObjectName));

        Host.StepSeconds(1f);

        Assert.NotNull(SceneObject.Find(TestAdView.ObjectName));
        Assert.NotNull(SceneManager.GetSceneByName(PracticeStages.Meadow));
        Assert.False(AdWrapper.Rewarded!.IsReady);
    }
}
