/*
 * Feeds mouse samples to a MousePointer and checks the touch that the engine's input reports from
 * them. A sample only takes effect when the host steps, so the tests go through Frame, which does
 * both in that order. The touch lasts from press to release, and a mouse moving with its button up
 * makes none.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public sealed class MousePointerTests : HeadlessTest
{
    private readonly MousePointer _mouse = new();

    [Fact]
    public void Pressing_dragging_and_releasing_the_button_is_one_touch()
    {
        Frame(buttonDown: true, new Vector2(100f, 200f));
        Assert.True(Engine.Input.PointerPressed);
        Assert.Equal(new Vector2(100f, 200f), Engine.Input.PointerPosition);

        Frame(buttonDown: true, new Vector2(130f, 180f));
        Assert.True(Engine.Input.PointerHeld);
        Assert.Equal(TouchPhase.Moved, Engine.Input.GetTouch(0).Phase);
        // The change since the previous frame: 130 - 100 = 30 and 180 - 200 = -20.
        Assert.Equal(new Vector2(30f, -20f), Engine.Input.GetTouch(0).DeltaPosition);

        Frame(buttonDown: true, new Vector2(130f, 180f));
        Assert.Equal(TouchPhase.Stationary, Engine.Input.GetTouch(0).Phase);

        Frame(buttonDown: false, new Vector2(140f, 170f));
        Assert.True(Engine.Input.PointerReleased);
        Assert.Equal(new Vector2(140f, 170f), Engine.Input.PointerPosition);

        // The release is reported for one frame, and the touch is gone in the next.
        Frame(buttonDown: false, new Vector2(140f, 170f));
        Assert.Equal(0, Engine.Input.TouchCount);
    }

    [Fact]
    public void Moving_the_mouse_without_the_button_touches_nothing()
    {
        Frame(buttonDown: false, new Vector2(10f, 10f));
        Frame(buttonDown: false, new Vector2(50f, 60f));

        Assert.Equal(0, Engine.Input.TouchCount);
        Assert.False(Engine.Input.PointerHeld);
    }

    [Fact]
    public void A_click_within_one_frame_is_still_a_press_then_a_release()
    {
        // No step follows this sample, so press and release both arrive before the engine's next
        // frame.
        Frame(buttonDown: true, new Vector2(5f, 5f), stepAfter: false);
        Frame(buttonDown: false, new Vector2(5f, 5f));
        Assert.True(Engine.Input.PointerPressed);

        // No new sample is taken: the release has been held back from the previous step and must
        // come out now.
        Host.Step();
        Assert.True(Engine.Input.PointerReleased);
    }

    private void Frame(bool buttonDown, Vector2 screenPosition, bool stepAfter = true)
    {
        _mouse.Sample(buttonDown, screenPosition);
        if (stepAfter)
        {
            Host.Step();
        }
    }
}
