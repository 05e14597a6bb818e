/*
 * Checks the path from a finger or an arrow key, through the stick's value, to the hero's place
 * across the track. The stick runs from 0 to 1 and the hero stands at 4 * value - 2, so 0.5 is the
 * centre and the ends are -2 and 2. Tests press first and then drag, and DragBy takes its offset
 * from the point of the press, not from the last position of the finger. Several tests move the
 * hero by hand during building to show that the stick then takes its value from the hero.
 */
using System.Numerics;
using Engine;

namespace GameTests.Gameplay;

public sealed class SteeringTests : IDisposable
{
    private readonly RunnerRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0f, -2f)]
    [InlineData(0.25f, -1f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 2f)]
    public void The_stick_s_value_puts_the_hero_across_the_track(float value, float heroX)
    {
        _run.PressStick();

        // The first touch lands on the knob, which rests at 0.5.
        _run.DragBy((value - 0.5f) * RunnerRun.RangePixels);

        Assert.Equal(value, _run.Stick.Horizontal, 3);
        Assert.Equal(heroX, _run.HeroX, 3);
    }

    // Low on the stick, and high up where the base would cover the cart.
    [Theory]
    [InlineData(60f)]
    [InlineData(200f)]
    [InlineData(520f)]
    public void The_base_stays_low_on_the_screen_wherever_the_finger_lands_and_steers_the_same(float fingerY)
    {
        var finger = new Vector2(270f, fingerY);
        _run.PressStick(finger);
        _run.DragBy(0.25f * RunnerRun.RangePixels, finger);

        // The finger is in screen pixels and the base in canvas units, so the height is scaled
        // before it is compared. Above HighestBaseY the base stops following the finger.
        var fingerInCanvas = fingerY * (StickCanvas.ReferenceHeight / Screen.Height);
        Assert.Equal(Math.Min(fingerInCanvas, StickCanvas.HighestBaseY), _run.Stick.background!.AnchoredPosition.Y, 0);
        Assert.Equal(0.75f, _run.Stick.Horizontal, 3);
        Assert.Equal(1f, _run.HeroX, 3);
    }

    [Fact]
    public void A_finger_past_the_end_carries_the_base_so_turning_back_answers_at_once()
    {
        _run.PressStick();
        _run.DragBy(RunnerRun.RangePixels * 2f);
        Assert.Equal(2f, _run.HeroX, 3);

        // The finger now lies 1.75 ranges from the press, still far past where the end first was.
        // Only because the base was carried along does moving back a quarter give 0.75, and so a
        // hero at 1.
        _run.DragBy((RunnerRun.RangePixels * 2f) - (RunnerRun.RangePixels * 0.25f));

        Assert.Equal(1f, _run.HeroX, 3);
    }

    [Fact]
    public void A_touch_anywhere_starts_the_run_but_only_the_stick_steers()
    {
        // This point lies outside the area the stick answers to, yet the touch still starts the
        // run.
        _run.PressStick(new Vector2(100f, 900f));
        _run.Host.StepFrames(10);

        Assert.True(_run.Player.IsRunning);
        Assert.Equal(0f, _run.HeroX);
        Assert.False(_run.Stick.IsTouched);
    }

    [Fact]
    public void Touching_again_elsewhere_resumes_the_stick_where_it_was_let_go()
    {
        _run.PressStick();
        _run.DragBy(RunnerRun.RangePixels * 0.5f);
        // The release is given where the finger really is, half a range from the press, so that
        // lifting it does not itself move the stick.
        _run.Host.Release(RunnerRun.StickPress + new Vector2(RunnerRun.RangePixels * 0.5f, 0f));
        _run.Host.Step();

        var elsewhere = new Vector2(80f, 420f);
        _run.PressStick(elsewhere);
        _run.Host.StepFrames(3);
        Assert.Equal(2f, _run.HeroX, 3);

        _run.DragBy(-RunnerRun.RangePixels * 0.25f, elsewhere);
        Assert.Equal(1f, _run.HeroX, 3);
    }

    [Fact]
    public void After_building_the_stick_resumes_from_where_the_hero_stands()
    {
        _run.PressStick();
        _run.Player.StartBuilding(Vector3.Zero);
        // Moved by hand while steering is held. On finishing, the stick must work backwards from
        // the hero: (1 + 2) / 4 = 0.75.
        _run.HeroObject.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        _run.Player.FinishBuilding();
        _run.Host.StepFrames(3);

        Assert.Equal(0.75f, _run.Stick.prevInput.X, 4);
        Assert.Equal(384f, _run.Stick.handle!.AnchoredPosition.X, 2);
        Assert.Equal(1f, _run.HeroX, 3);
        // The held finger goes on from the new value: 0.75 + 0.1 = 0.85, and 4 * 0.85 - 2 = 1.4.
        _run.DragBy(RunnerRun.RangePixels * 0.1f);
        Assert.Equal(1.4f, _run.HeroX, 3);
    }

    [Fact]
    public void A_finger_lifted_during_building_leaves_the_stick_hidden_until_the_next_touch_which_resumes_from_the_hero()
    {
        _run.PressStick();
        _run.Player.StartBuilding(Vector3.Zero);
        _run.Host.Release(RunnerRun.StickPress);
        _run.Host.Step();
        _run.HeroObject.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);

        _run.Player.FinishBuilding();
        _run.Host.StepFrames(3);
        Assert.False(_run.Stick.background!.SceneObject.ActiveSelf);

        _run.PressStick();
        // The hero at -1 means a stick value of 0.25, and a quarter more brings it to 0.5, the
        // centre.
        _run.DragBy(RunnerRun.RangePixels * 0.25f);
        Assert.Equal(0f, _run.HeroX, 3);
    }

    [Fact]
    public void The_arrow_keys_start_the_run_and_move_the_stick_that_a_touch_then_resumes()
    {
        _run.Host.PressKey(Key.Right);
        _run.Host.StepFrames(7);
        _run.Host.ReleaseKey(Key.Right);
        _run.Host.Step();

        Assert.True(_run.Player.IsRunning);
        // Seven frames of a sixtieth of a second, each adding its share of the key rate to the
        // resting 0.5.
        var keyed = 0.5f + (7 * RunnerInput.KeySteeringRate / 60f);
        Assert.Equal(keyed, _run.Stick.Horizontal, 3);
        Assert.Equal(-2f * (1f - (2f * keyed)), _run.HeroX, 3);

        _run.PressStick();
        _run.Host.StepFrames(2);
        Assert.Equal(-2f * (1f - (2f * keyed)), _run.HeroX, 3);

        _run.Host.ReleaseKey(Key.Right);
        _run.Host.PressKey(Key.A);
        // Two seconds of the left key, with the finger still down, are enough to reach the end,
        // where the hero stops at -2.
        _run.Host.StepFrames(120);
        Assert.Equal(-2f, _run.HeroX, 3);
    }

    [Fact]
    public void Replaying_the_stick_before_any_touch_does_nothing()
    {
        _run.Stick.JoystickUp();
        _run.Stick.JoystickDown();
        _run.Controls.ReloadJoystick();
        _run.Host.Step();

        Assert.False(_run.Stick.IsTouched);
        Assert.Equal(0.5f, _run.Stick.Horizontal, 4);
        Assert.Equal(0f, _run.HeroX);
    }
}
