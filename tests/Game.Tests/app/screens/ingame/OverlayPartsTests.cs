/*
 * Tests the parts of the in-run overlay one by one, on small scene objects built by hand instead
 * of a full shell: the cash counter, the level progress bar and the cross hair. The builder
 * methods at the end wire up just the fields a part needs, and the Host of the base class supplies
 * the clock. Setting a value changes state at once, while animated movement happens only as the
 * host is stepped, so the tests check in between to tell a jump from an animation.
 */
using System.Numerics;
using Engine;
using Engine.Curves;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.InGame;

public sealed class OverlayPartsTests : HeadlessTest
{
    [Fact]
    public void The_cash_counter_ignores_tiny_changes_and_jumps_on_set_value()
    {
        var cash = MakeCashBar(animateSpeed: 5f);
        cash.SetValue(40f);
        // Floats near 40 are about 0.0000038 apart, so this really is a different value from 40
        // and tests the tolerance, not plain equality.
        cash.Value = 40.000005f;

        Assert.False(cash.IsAnimating);
        Assert.Equal("40", cash.label!.Text);
    }

    [Fact]
    public void The_cash_counter_catches_up_and_snaps_within_half_a_coin()
    {
        var cash = MakeCashBar(animateSpeed: 5f);
        cash.Value = 100f;
        // Each of the 15 frames leaves 55/60 of the gap, so about 27 of the 100 remain and the
        // counter shows roughly 73. Coming within half a coin takes about 61 frames, which the
        // next 1.5 s cover.
        Host.StepSeconds(0.25f);

        Assert.InRange(cash.DisplayValue, 50f, 99.5f);
        Host.StepSeconds(1.5f);
        Assert.False(cash.IsAnimating);
        Assert.Equal("100", cash.label!.Text);
    }

    [Fact]
    public void The_cash_counter_runs_on_until_it_is_half_a_coin_away_and_not_longer()
    {
        var cash = MakeCashBar(animateSpeed: 5f);
        cash.Value = 100f;
        // NaN sorts below every number, so the range check at the end fails if no frame was seen
        // animating.
        var lastGap = float.NaN;
        // The limit of 300 frames, five seconds, ends the loop even if the counter never settles.
        for (var frame = 0; frame < 300 && cash.IsAnimating; frame++)
        {
            Host.Step(1f / 60f);
            // The snapping frame is left out, as its gap is already 0. What remains in lastGap is
            // the gap one frame before the snap.
            if (cash.IsAnimating)
            {
                lastGap = 100f - cash.DisplayValue;
                Assert.True(lastGap > 0.5f, $"Still counting {lastGap} short of the target.");
            }
        }

        // One frame covers 5/60 of the gap, so the last frame short of the snap was within 0.5 / (1 - 5/60).
        Assert.InRange(lastGap, 0.5f, 0.5f / (1f - (5f / 60f)));
        Assert.Equal(100f, cash.DisplayValue);
    }

    [Fact]
    public void A_fast_counter_on_long_frames_never_shows_more_than_its_target()
    {
        var cash = MakeCashBar(animateSpeed: 10f);
        cash.Value = 100f;
        // One long frame has to reach the target. Speed times frame time can exceed one here, and
        // without a cap the counter would overshoot 100.
        Host.Step(Time.MaximumDeltaTime);

        Assert.Equal(100f, cash.DisplayValue);
        Assert.Equal("100", cash.label!.Text);
    }

    [Fact]
    public void Half_progress_puts_the_roller_in_the_middle_at_once()
    {
        var progress = MakeLevelProgress();
        progress.Progress = 0.5f;

        // The roller travels from -198 to 198 and the fill from 0.125 to 0.875, so a progress of
        // 0.5 gives 0 and 0.125 + 0.75 × 0.5 = 0.5.
        Assert.Equal(0f, progress.roller!.Transform.LocalPosition.X, 3);
        Assert.Equal(0.5f, progress.fill!.FillAmount, 3);
        progress.Progress = 0f;
        Assert.Equal(-198f, progress.roller.Transform.LocalPosition.X, 3);
        Assert.Equal(0.125f, progress.fill.FillAmount, 3);
    }

    [Fact]
    public void Set_progress_approaches_the_end_and_snaps_there_after_about_1_2_seconds()
    {
        var progress = MakeLevelProgress();
        progress.Progress = 0f;
        // SetProgress animates, while the Progress property above jumps. After 1 s the roller must
        // be close but not there; at 1.25 s it is compared without tolerance, which only a snap to
        // the end satisfies.
        progress.SetProgress(1f);
        Host.StepSeconds(1f);

        Assert.InRange(progress.roller!.Transform.LocalPosition.X, 150f, 197.9f);
        Host.StepSeconds(0.25f);
        Assert.Equal(198f, progress.roller.Transform.LocalPosition.X);
        Assert.Equal(0.875f, progress.fill!.FillAmount, 4);
    }

    [Fact]
    public void A_part_slides_down_sixty_units_into_place_fading_in_and_back_up_fading_out_in_a_quarter_second()
    {
        var cash = MakeCashBar(animateSpeed: 5f);
        var container = new SceneObject("Container", cash.Transform).AddComponent<UIWidget>();
        cash.container = container;
        // Switched off first, so that Show itself has to switch the part on.
        cash.Active = false;

        cash.Show(true);
        Assert.True(cash.Active);
        // The raised, transparent pose is set within the call, before any step, so no frame can
        // show the part already in place.
        Assert.Equal(new Vector3(0f, 60f, 0f), container.Transform.LocalPosition);
        Assert.Equal(0f, container.Alpha);
        Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, container.Transform.LocalPosition);
        Assert.Equal(1f, container.Alpha);

        cash.Show(false);
        Host.StepSeconds(0.15f);
        // The part has to stay active while it slides out, as it is switched off only when the
        // movement has finished.
        Assert.True(cash.Active);
        Assert.InRange(container.Transform.LocalPosition.Y, 1f, 59f);
        Host.StepSeconds(0.15f);
        Assert.Equal(new Vector3(0f, 60f, 0f), container.Transform.LocalPosition);
        Assert.False(cash.Active);
    }

    [Fact]
    public void The_cross_chair_snaps_out_and_settles_back_along_its_curve()
    {
        var holder = new SceneObject("Cross");
        holder.AddComponent<UIWidget>();
        var piece = new SceneObject("Piece", holder.Transform);
        var cross = holder.AddComponent<CrossChair>();
        cross.animationTime = 0.5f;
        cross.animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        cross.items = [new CrossChair.Item { transform = piece.Transform, defaultPos = new Vector3(0f, 40f, 0f), outPos = new Vector3(0f, 80f, 0f) }];
        Host.Step();

        cross.ShotAnimation();
        Assert.Equal(80f, piece.Transform.LocalPosition.Y);
        Host.StepSeconds(0.25f);
        // Halfway through the 0.5 s the linear curve has covered half of the 40 units back from
        // 80, so the piece is near 60.
        Assert.InRange(piece.Transform.LocalPosition.Y, 55f, 65f);
        Host.StepSeconds(0.5f);
        Assert.Equal(40f, piece.Transform.LocalPosition.Y);
        Assert.False(cross.IsAnimating);
    }

    private static CashBar MakeCashBar(float animateSpeed)
    {
        var bar = new SceneObject("Cash Bar");
        bar.AddComponent<UIWidget>();
        var cash = bar.AddComponent<CashBar>();
        cash.animateSpeed = animateSpeed;
        // No container is set here; the test that slides the part adds its own.
        cash.label = new SceneObject("Label", bar.Transform).AddComponent<UILabel>();
        return cash;
    }

    /// <summary>
    /// Sets no travel or fill limits, so the numbers the tests expect are the component's own
    /// defaults.
    /// </summary>
    private static Vornex.LevelProgress MakeLevelProgress()
    {
        var bar = new SceneObject("Level Progress");
        bar.AddComponent<UIWidget>();
        var progress = bar.AddComponent<Vornex.LevelProgress>();
        progress.fill = new SceneObject("Fill", bar.Transform).AddComponent<UISprite>();
        progress.roller = new SceneObject("Roller", bar.Transform).AddComponent<UISprite>();
        return progress;
    }
}
