using Engine;
using Engine.Canvas;
using Engine.Rendering2D;
using Engine.Widgets;
using GameTests.Gameplay;

namespace GameTests.Startup;

/// <summary>
/// From the press of next or try again to the new level's lobby, in both start-up scenes that play the
/// runner's levels, every frame shows a level or a cover over the whole screen, the cover fades in and
/// out rather than cutting, and it is gone once the new level waits.
/// </summary>
public sealed class LevelChangeFadeTests
{
    public static TheoryData<string, string> Changes => new()
    {
        { "Runner", "next" },
        { "Runner", "try again" },
        { "Campaign", "next" },
        { "Campaign", "try again" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_old_level_fades_out_and_the_new_one_in_with_no_empty_frame_between(string aScene, string aChange)
    {
        // Lost on a rock in the meadow's middle line, or won over its logs.
        var meadow = aChange == "next" ? null : """{ "kind": "rock", "z": 20, "x": 0 }""";
        using var session = CampaignSession.Open(aMeadowEntries: meadow);
        if (aScene == "Runner")
        {
            SwitchToRunner(session, CampaignSession.Levels(meadow));
        }

        var covers = new List<float>();
        PressChange(session, aScene, aChange);
        session.StepUntil(() =>
        {
            covers.Add(Cover());
            Assert.True(Camera.Main is not null || covers[^1] >= 1f, $"Frame {covers.Count} after the press draws neither a level nor a full cover.");
            return IsNewLevelWaiting(aScene) && covers[^1] <= 0f;
        });

        var first = covers.IndexOf(1f);
        var last = covers.LastIndexOf(1f);
        Assert.True(first > 0, "The screen was never fully covered while the levels changed.");
        Assert.Contains(covers[..first], static cover => cover is > 0f and < 1f);
        Assert.Contains(covers[last..], static cover => cover is > 0f and < 1f);
        session.Host.StepSeconds(0.5f);
        Assert.Equal(0f, Cover());
    }

    private static void SwitchToRunner(CampaignSession aSession, LevelData[] levels)
    {
        SceneCatalogue.Register(RunnerScene.Name, scene => RunnerScene.Build(scene, RunnerScene.Preset(levels)));
        SceneManager.LoadScene(RunnerScene.Name);
        aSession.StepUntil(static () => GameMaster.instance is { IsChangingLevel: false } && Player.instance is not null);
        aSession.Host.StepSeconds(0.5f);
    }

    // Wins the meadow or loses on its rock, and takes the button that changes the level.
    private static void PressChange(CampaignSession aSession, string aScene, string aChange)
    {
        if (aChange == "next")
        {
            aSession.WinMeadow();
        }
        else
        {
            aSession.TouchStick();
            aSession.StepUntil(static () => !Player.instance!.IsRunning);
            aSession.Lift();
        }

        if (aScene == "Runner")
        {
            var screen = aChange == "next" ? "Win Screen" : "Defeat Screen";
            aSession.StepUntil(() => GameplayRun.IsShown(screen));
            aSession.Host.StepSeconds(1f);
            GameplayRun.TapCanvas(aSession.Host, aChange == "next" ? "Next" : "Try again");
            return;
        }

        aSession.LeaveLeaderboard();
        var button = aChange == "next" ? "No Thanks Button" : "Game Over Restart Button";
        aSession.StepUntil(() => GameplayRun.All<Transform>().Any(t => t.Name == button));
        aSession.Host.StepSeconds(0.5f);
        aSession.TapWidget(button);
    }

    private static bool IsNewLevelWaiting(string aScene) => aScene == "Runner"
        ? GameMaster.instance is { IsChangingLevel: false } && !Player.instance!.IsStarted
        : CampaignSession.Lobby.IsShown;

    // The most opaque quad over the whole screen, among everything the frame draws in 2D.
    private static float Cover() => MathF.Max(Cover(UIRenderer.DrawList), Cover(CanvasRenderer.DrawList));

    private static float Cover(DrawList2D aList)
    {
        var cover = 0f;
        foreach (var command in aList.Commands)
        {
            if (command.Kind == DrawCommandKind.Quad && Covers(command))
            {
                cover = MathF.Max(cover, command.Color.a);
            }
        }

        return cover;
    }

    private static bool Covers(in DrawCommand2D aQuad) =>
        MathF.Min(aQuad.P0.X, aQuad.P3.X) <= 0f && MathF.Min(aQuad.P0.Y, aQuad.P1.Y) <= 0f
        && MathF.Max(aQuad.P1.X, aQuad.P2.X) >= Screen.Width && MathF.Max(aQuad.P2.Y, aQuad.P3.Y) >= Screen.Height;
}
