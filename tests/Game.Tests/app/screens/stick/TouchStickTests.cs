/*
 * Drives the on-screen stick with simulated fingers and keys and checks its direction, angle,
 * force, callbacks, placement and fading. The constructor opens a new shell for each test, since
 * xUnit builds a new instance every time, and keeps the stick's controller. Many finger tests go
 * through PressAndDrag, which steps a frame after the press and another after the drag. Pointer
 * positions are screen pixels with y upwards, while the stick is laid out in virtual units, 1792
 * to the screen's height, so some tests convert between the two.
 */
using System.Numerics;
using Engine;
using Vornex;

namespace GameTests.App.Stick;

public sealed class TouchStickTests : HeadlessTest
{
    private readonly TouchStickController _stick;
    /// <summary>
    /// Where the test fingers go down. The stick jumps to the finger, so drags are measured from
    /// this point.
    /// </summary>
    private readonly Vector2 _centre = new(Screen.Width / 2f, Screen.Height * 0.3f);

    public TouchStickTests()
    {
        _stick = ShellSession.Open(Host).Get<TouchStickController>();
        Host.StepFrames(2);
    }

    /// <summary>Screen pixels per unit of the stick's travel: the drag is given in radii.</summary>
    private static float RadiusInPixels => 110f * Screen.Height / 1792f;

    /// <summary>
    /// A drag of three radii runs past the rim and gives force 1, while half a radius gives 0.5.
    /// Angles run anticlockwise from the right, with up at 90 and down at -90.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, 1f)]
    [InlineData(0f, 3f, 90f, 1f)]
    [InlineData(-3f, 0f, 180f, 1f)] // or -180: the same direction
    [InlineData(0f, -3f, -90f, 1f)]
    [InlineData(0.5f, 0f, 0f, 0.5f)]
    public void A_drag_gives_the_direction_angle_and_force(float radiiX, float radiiY, float angle, float force)
    {
        PressAndDrag(0, new Vector2(radiiX, radiiY) * RadiusInPixels);

        Assert.True(_stick.IsTouched);
        // The remainder drops whole turns: -180 against an expected 180 differs by -360, which
        // leaves 0.
        Assert.InRange(Math.IEEERemainder(_stick.Angle - angle, 360d), -0.1d, 0.1d);
        Assert.Equal(force, _stick.Force, 2);
        Assert.Equal(force, _stick.Direction.Length(), 2);
    }

    /// <summary>Fractions of the window from its lower left, at and near its edges and corners.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.01f, 0.5f)]
    [InlineData(0.99f, 0.3f)]
    [InlineData(0.5f, 0.005f)]
    public void A_finger_at_the_window_s_edge_keeps_the_whole_stick_in_view_and_steers_as_anywhere(float aX, float aY)
    {
        // One less than the size keeps a share of 1 on the last pixel and not one beyond it.
        var at = new Vector2(aX * (Screen.Width - 1), aY * (Screen.Height - 1));
        Host.Press(at);
        Host.Step();
        // From the right edge this drag ends outside the window and must still count in full.
        Host.Drag(at + new Vector2(3f * RadiusInPixels, 0f));
        Host.Step();

        var view = _stick.View!;
        var root = view.Transform.Parent!.GetComponent<Engine.Widgets.UIRoot>()!;
        var half = VirtualScreen.Size(root) / 2f;
        var centre = view.Transform.LocalPosition;
        var reach = view.sprBackground!.Width / 2f;
        // The origin is the middle of the screen, so the bounds run from -half to half. Half the
        // background's width comes off each side to keep the whole stick in view, not just its
        // centre.
        Assert.InRange(centre.X, -half.X + reach, half.X - reach);
        Assert.InRange(centre.Y, -half.Y + reach, half.Y - reach);
        // Angle 0 shows that the drag counts from the press point. Measured from a centre pushed
        // in from the lower left corner, the same finger would seem to point downwards.
        Assert.Equal(0f, _stick.Angle, 1);
        Assert.Equal(1f, _stick.Force, 2);
    }

    [Fact]
    public void A_second_finger_neither_moves_nor_releases_the_stick()
    {
        PressAndDrag(0, new Vector2(3f, 0f) * RadiusInPixels);
        var held = _stick.Direction;
        // The second finger presses, drags 300 pixels down and lifts. Had the stick listened to
        // it, the direction would have turned or gone to zero.
        Host.Press(_centre + new Vector2(0f, -100f), fingerId: 1);
        Host.Step();
        Host.Drag(_centre + new Vector2(0f, -400f), fingerId: 1);
        Host.Step();
        Host.Release(_centre + new Vector2(0f, -400f), fingerId: 1);
        Host.StepFrames(2);

        Assert.True(_stick.IsTouched);
        Assert.Equal(held, _stick.Direction);
    }

    [Fact]
    public void Release_zeroes_the_direction_at_once_while_the_knob_glides_home()
    {
        var released = 0;
        _stick.OnRelease(() => released++);
        var end = PressAndDrag(0, new Vector2(0f, 3f) * RadiusInPixels);
        Host.Release(end);
        Host.Step();

        Assert.False(_stick.IsTouched);
        Assert.Equal(Vector2.Zero, _stick.Direction);
        Assert.Equal(1, released);
        // The knob is only the picture: one frame after the lift it is still more than 10 units
        // out, although the direction is already zero. Code that steers must therefore read
        // Direction and not the knob.
        Assert.True(Knob().LocalPosition.Length() > 10f);
        Host.StepSeconds(2f);
        Assert.True(Knob().LocalPosition.Length() < 1f);
    }

    [Fact]
    public void Disabling_a_held_stick_resets_it_without_a_release()
    {
        var released = 0;
        _stick.OnRelease(() => released++);
        PressAndDrag(0, new Vector2(2f, 2f) * RadiusInPixels);

        // Disabling ends the touch without calling OnRelease, so a caller that cleans up in that
        // callback gets no call on this path.
        _stick.SetEnable(false);
        Host.Step();

        Assert.False(_stick.IsTouched);
        Assert.Equal(Vector2.Zero, _stick.Direction);
        Assert.Equal(0, released);
    }

    [Fact]
    public void The_touch_callback_runs_once_and_a_disabled_stick_ignores_presses()
    {
        var touches = 0;
        _stick.OnTouch(() => touches++);
        Host.Tap(_centre);
        // The first tap uses up the callback, so this one must not raise the count.
        Host.Tap(_centre);

        Assert.Equal(1, touches);
        // Registers a new callback, so a count still at 1 shows that the press was ignored and not
        // merely that nothing was left to call.
        _stick.SetEnable(false).OnTouch(() => touches++);
        Host.Tap(_centre);
        Assert.Equal(1, touches);
        Assert.False(_stick.IsTouched);
    }

    [Fact]
    public void The_stick_jumps_under_the_finger_and_rests_low_in_the_screen_after()
    {
        var corner = new Vector2(Screen.Width * 0.8f, Screen.Height * 0.6f);
        Host.Press(corner);
        Host.Step();
        var underFinger = StickObject().LocalPosition;
        Host.Release(corner);
        Host.StepSeconds(0.5f);

        var virtualPerPixel = 1792f / Screen.Height;
        // Pixel offset from the middle of the screen, turned into virtual units. For the height,
        // 0.6 is 0.1 above the middle: 0.1 × 1792 = 179.2.
        Assert.Equal((corner.X - (Screen.Width / 2f)) * virtualPerPixel, underFinger.X, 0);
        Assert.Equal((corner.Y - (Screen.Height / 2f)) * virtualPerPixel, underFinger.Y, 0);
        // At rest the stick lies 0.3 of the height below the middle, at -537.6, which is a fifth
        // of the way up the screen.
        Assert.Equal(-0.3f * 1792f, StickObject().LocalPosition.Y, 0);
    }

    [Fact]
    public void The_steering_keys_hold_the_stick_through_the_same_values_as_a_finger()
    {
        var touches = 0;
        var releases = 0;
        _stick.OnTouch(() => touches++).OnRelease(() => releases++);
        Host.PressKey(Key.Right);
        Host.Step();

        Assert.Equal(1, touches);
        Assert.True(_stick.IsTouched);
        Assert.Equal(new Vector2(1f, 0f), _stick.Direction);
        Assert.Equal(1f, _stick.Force, 3);

        // Two keys held together must still give length 1; simply adding right and up would give
        // about 1.41.
        Host.PressKey(Key.W);
        Host.Step();
        Assert.Equal(45f, _stick.Angle, 1);
        Assert.Equal(1f, _stick.Direction.Length(), 3);

        Host.ReleaseKey(Key.Right);
        Host.ReleaseKey(Key.W);
        Host.Step();
        Assert.False(_stick.IsTouched);
        Assert.Equal(Vector2.Zero, _stick.Direction);
        // One release for the whole hold, although two keys were lifted.
        Assert.Equal(1, releases);
    }

    [Fact]
    public void A_finger_cannot_take_the_stick_the_keyboard_holds()
    {
        Host.PressKey(Key.A);
        Host.Step();
        PressAndDrag(0, new Vector2(0f, 3f) * RadiusInPixels);

        // The finger alone would give 90. The A key points left, which may read as 180 or -180,
        // hence the absolute value.
        Assert.Equal(180f, MathF.Abs(_stick.Angle), 1);
    }

    [Fact]
    public void After_a_reset_the_finger_still_down_steers_nothing_until_it_presses_again()
    {
        var end = PressAndDrag(0, new Vector2(2f, 0f) * RadiusInPixels);
        _stick.Reset();
        // The finger has not lifted since the reset. If the stick still followed it, this drag
        // would bring the direction back.
        Host.Drag(end + new Vector2(0f, 3f * RadiusInPixels));
        Host.Step();

        Assert.False(_stick.IsTouched);
        Assert.Equal(Vector2.Zero, _stick.Direction);
    }

    [Fact]
    public void A_visible_stick_shows_its_knob_and_base_at_a_low_alpha()
    {
        _stick.SetVisible(true);
        Host.StepSeconds(0.3f);

        var view = SceneObject.FindObjectOfType<TouchStickView>()!;
        // These are the alphas of the two sprites; the fading tests below read the alpha of the
        // view as a whole.
        Assert.Equal(0.4f, view.sprStick!.Alpha, 3);
        Assert.Equal(0.4f, view.sprBackground!.Alpha, 3);
    }

    [Fact]
    public void A_shown_stick_fades_in_after_a_fifth_of_a_second_and_one_hidden_before_then_stays_hidden()
    {
        var view = SceneObject.FindObjectOfType<TouchStickView>()!;
        // Sets a known starting value, so that the reading at 0.15 s depends only on what Show has
        // done.
        view.Alpha = 0f;

        _stick.Show();
        // Still inside the 0.2 s delay. The next step reaches 0.35 s, by which time the fade-in
        // must be complete.
        Host.StepSeconds(0.15f);
        Assert.Equal(0f, view.Alpha);
        Host.StepSeconds(0.2f);
        Assert.Equal(1f, view.Alpha, 3);

        _stick.Hide();
        Host.StepSeconds(0.15f);
        Assert.Equal(0f, view.Alpha, 3);
        _stick.Show();
        Host.StepSeconds(0.1f);
        // Hidden 0.1 s into the delay. The pending fade-in must be dropped, or it would bring the
        // stick up during the next half second.
        _stick.Hide();
        Host.StepSeconds(0.5f);
        Assert.False(view.IsVisible);
        Assert.Equal(0f, view.Alpha, 3);
    }

    [Fact]
    public void A_shown_stick_brightens_to_three_quarters_under_a_finger_and_dims_to_a_tenth_after()
    {
        var view = SceneObject.FindObjectOfType<TouchStickView>()!;
        _stick.SetEnable(true).Show();
        // Lets the delay and fade-in of Show finish first, so that they do not mix with the change
        // made by the touch.
        Host.StepSeconds(0.4f);

        PressAndDrag(0, new Vector2(1f, 0f) * RadiusInPixels);
        Host.StepSeconds(0.3f);
        Assert.Equal(0.75f, view.Alpha, 3);

        Host.Release(_centre, 0);
        Host.StepSeconds(0.3f);
        // Dimming is slower than brightening: 0.3 s was enough to reach 0.75, but here it is still
        // on its way and needs up to 0.6 s to settle at 0.1.
        Assert.InRange(view.Alpha, 0.11f, 0.74f);
        Host.StepSeconds(0.3f);
        Assert.Equal(0.1f, view.Alpha, 3);
    }

    /// <summary>
    /// Leaves the finger down and returns where it is, so that a caller can lift it or drag on from
    /// there. The frame between press and drag lets the stick take hold before the finger moves.
    /// </summary>
    private Vector2 PressAndDrag(int aFinger, Vector2 aDelta)
    {
        Host.Press(_centre, aFinger);
        Host.Step();
        Host.Drag(_centre + aDelta, aFinger);
        Host.Step();
        return _centre + aDelta;
    }

    private static Transform StickObject() => SceneObject.FindObjectOfType<TouchStickView>()!.Transform;

    /// <summary>
    /// Its local position is the offset from where the knob rests, so the length tells how far out
    /// it still is.
    /// </summary>
    private static Transform Knob() => SceneObject.FindObjectOfType<TouchStickView>()!.sprStick!.Transform;
}
