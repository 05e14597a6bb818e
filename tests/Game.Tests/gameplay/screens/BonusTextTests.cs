/*
 * Checks the text that floats up for a gained bonus and down for a lost one, by stepping a
 * headless host through simulated time. Make builds a canvas with a wired BonusText, a test
 * triggers it, and the rect and label are then read for place, wording and opacity. xUnit creates
 * the class anew for each case, so each has its own host, released by Dispose.
 */
using System.Numerics;
using Engine;
using Engine.Canvas;

namespace GameTests.Gameplay;

public sealed class BonusTextTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, 10f, 40f, 10f, 80f, "+25$")]
    [InlineData(false, 10f, 40f, 10f, 0f, "-25$")]
    [InlineData(true, 0f, 0f, 0f, 40f, "+25$")]
    [InlineData(true, 5f, -30f, 5f, 10f, "+25$")]
    public void A_bonus_rises_or_sinks_from_its_place_and_fades_out(bool up, float x, float y, float endX, float endY, string text)
    {
        var (bonus, rect, label) = Make(new Vector2(x, y));

        Show(bonus, up, 25);
        // Alpha is rounded to one decimal here, so the fade need only be about half done after
        // 0.25 seconds.
        _host.StepSeconds(0.25f);
        Assert.Equal(0.5f, label.Color.a, 1);

        // At 0.55 seconds in total the animation has ended, 40 units from its start: y goes from
        // -30 to 10 when rising, from 40 to 0 when sinking.
        _host.StepSeconds(0.3f);
        Assert.Equal(new Vector2(endX, endY), rect.AnchoredPosition);
        Assert.Equal(text, label.Text);
        Assert.Equal(0f, label.Color.a, 3);
    }

    [Fact]
    public void A_new_bonus_during_the_animation_starts_again_from_the_start()
    {
        var (bonus, rect, label) = Make(new Vector2(10f, 40f));
        bonus.IncreaseBonus(5);
        _host.StepSeconds(0.3f);

        bonus.DecreaseBonus(7);
        _host.Step();

        // The first bonus had been rising from 40, so a place below 40 after one frame shows that
        // the second began again at the start, not where the first had got to.
        Assert.True(rect.AnchoredPosition.Y < 40f);
        Assert.Equal("-7$", label.Text);
    }

    private static void Show(BonusText bonus, bool up, int amount)
    {
        if (up)
        {
            bonus.IncreaseBonus(amount);
        }
        else
        {
            bonus.DecreaseBonus(amount);
        }
    }

    private (BonusText Bonus, CanvasRect Rect, CanvasText Label) Make(Vector2 position)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<CanvasRect>();
        canvas.AddComponent<Canvas>();
        var rect = CanvasPiece.Rect("Bonus", canvas.Transform, new Vector2(0.5f), position, new Vector2(200f, 60f));
        var label = CanvasPiece.Text(rect, string.Empty, 40f, Color.White);
        var bonus = rect.SceneObject.AddComponent<BonusText>();
        bonus.Wire(rect, label, RunnerScreenColors.Bonus, RunnerScreenColors.Penalty);
        _host.Step();
        return (bonus, rect, label);
    }
}
