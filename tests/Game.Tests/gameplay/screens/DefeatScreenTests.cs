using Engine.Canvas;

namespace GameTests.Gameplay;

/// <summary>The runner's defeat screen names what ended the run, played to each of the three ends.</summary>
public sealed class DefeatScreenTests
{
    /// <summary>A level for each end: no items before a bridge, a rock on the hero's line, a mammoth close behind a near finish.</summary>
    public static TheoryData<DefeatCause, string, string> Ends => new()
    {
        { DefeatCause.FellIntoRiver, DefeatCauseLevels.BridgeWithNothingCarried, """{ "z": 90 }""" },
        { DefeatCause.RanIntoRock, DefeatCauseLevels.RockOnTheLine, """{ "z": 90 }""" },
        { DefeatCause.MammothReachedCamp, string.Empty, """{ "z": 10 }""" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_defeat_screen_names_the_cause_and_a_tip(DefeatCause cause, string entries, string finish)
    {
        using var run = new GameplayRun(entries, finish, mammoth: """{ "distance": 8 }""", trackLength: 100f);
        run.Run(1.5f);
        if (cause == DefeatCause.MammothReachedCamp)
        {
            run.Finish.ActivateSpear();
        }

        run.Host.StepSeconds(4f);

        Assert.True(GameplayRun.IsShown("Defeat Screen"));
        var screen = GameplayRun.Named("Defeat Screen").GetComponent<DefeatScreen>()!;
        Assert.Equal(cause, screen.ShownCause);
        Assert.Equal(DefeatCauseText.Title(cause), Line("Cause"));
        Assert.Equal(DefeatCauseText.Tip(cause), Line("Tip"));
    }

    [Fact]
    public void The_three_causes_read_apart()
    {
        var causes = Enum.GetValues<DefeatCause>();
        Assert.Equal(["You fell into the river", "You ran into a rock", "The mammoth reached the camp"], causes.Select(DefeatCauseText.Title));
        Assert.Equal(causes.Length, causes.Select(DefeatCauseText.Tip).Distinct().Count(tip => tip.Length > 0));
    }

    private static string Line(string name) => GameplayRun.Named("Defeat Screen").Transform.Find("Panel")!.Find(name)!.SceneObject.GetComponent<CanvasText>()!.Text;
}
