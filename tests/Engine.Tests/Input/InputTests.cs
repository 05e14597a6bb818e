/*
 * Feeds pointer events to the headless host and checks what the static input state reports after
 * each frame. Press, Drag and Release only queue a change; Step makes it visible, so the asserts
 * follow a step and describe that one frame. Since the input state is shared by the whole process,
 * the last test also checks that starting a host resets it.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public sealed class InputTests : HeadlessTest
{
    [Fact]
    public void A_press_drag_and_release_pass_through_every_phase()
    {
        Host.Press(new Vector2(100, 200));
        Host.Step();
        AssertPointer(TouchPhase.Began, new Vector2(100, 200), held: true);
        Assert.True(Engine.Input.PointerPressed);

        // The delta is the movement since the previous frame: (130, 180) minus (100, 200) gives
        // (30, -20). With no new event in the next frame the touch turns stationary and the delta
        // returns to zero.
        Host.Drag(new Vector2(130, 180));
        Host.Step();
        AssertPointer(TouchPhase.Moved, new Vector2(130, 180), held: true);
        Assert.Equal(new Vector2(30, -20), Engine.Input.GetTouch(0).DeltaPosition);
        Assert.False(Engine.Input.PointerPressed);

        Host.Step();
        AssertPointer(TouchPhase.Stationary, new Vector2(130, 180), held: true);
        Assert.Equal(Vector2.Zero, Engine.Input.GetTouch(0).DeltaPosition);

        Host.Release(new Vector2(135, 180));
        Host.Step();
        AssertPointer(TouchPhase.Ended, new Vector2(135, 180), held: false);
        Assert.True(Engine.Input.PointerReleased);

        Host.Step();
        Assert.Equal(0, Engine.Input.TouchCount);
        Assert.False(Engine.Input.PointerReleased);
        Assert.Equal(new Vector2(135, 180), Engine.Input.PointerPosition);
    }

    [Fact]
    public void A_tap_inside_one_frame_is_still_seen_as_a_press_then_a_release_and_a_quick_second_tap_is_kept()
    {
        Host.Press(new Vector2(10, 10));
        Host.Release(new Vector2(10, 10));
        Host.Step();
        Assert.True(Engine.Input.PointerPressed);

        // The first tap's release is still waiting here, because its press took the previous
        // frame. This frame reports that release and the second press has to wait for the next
        // one, so neither tap is lost.
        Host.Press(new Vector2(50, 50));
        Host.Step();
        Assert.True(Engine.Input.PointerReleased);

        Host.Step();
        AssertPointer(TouchPhase.Began, new Vector2(50, 50), held: true);
    }

    [Fact]
    public void Two_fingers_are_tracked_apart_by_their_identifiers()
    {
        Host.Press(new Vector2(10, 10), fingerId: 3);
        Host.Press(new Vector2(300, 400), fingerId: 7);
        Host.Step();
        Host.Drag(new Vector2(320, 400), fingerId: 7);
        Host.Step();

        Assert.Equal(2, Engine.Input.TouchCount);
        Assert.Equal(new Touch(3, new Vector2(10, 10), Vector2.Zero, TouchPhase.Stationary), Engine.Input.GetTouch(0));
        Assert.Equal(new Touch(7, new Vector2(320, 400), new Vector2(20, 0), TouchPhase.Moved), Engine.Input.GetTouch(1));

        Host.Release(new Vector2(10, 10), fingerId: 3);
        Host.Step();
        // The first step reports finger 3 as ended while it is still listed; the second drops it,
        // which moves finger 7 to index 0 and makes it the held pointer.
        Host.Step();
        Assert.Equal(7, Engine.Input.GetTouch(0).FingerId);
        Assert.True(Engine.Input.PointerHeld);
    }

    [Fact]
    public void With_multi_touch_off_a_second_finger_is_ignored_until_it_lifts()
    {
        Engine.Input.MultiTouchEnabled = false;
        Host.Press(new Vector2(10, 10), fingerId: 0);
        Host.Press(new Vector2(200, 200), fingerId: 1);
        Host.Step();
        Assert.Equal(1, Engine.Input.TouchCount);

        Host.Release(new Vector2(10, 10), fingerId: 0);
        Host.Drag(new Vector2(220, 200), fingerId: 1);
        Host.StepFrames(2);
        Assert.Equal(0, Engine.Input.TouchCount);

        // Finger 1 was down all along without being counted, even after finger 0 left. Lifting it
        // ends that, so its next press, queued in the same frame, begins a normal touch.
        Host.Release(new Vector2(220, 200), fingerId: 1);
        Host.Press(new Vector2(50, 60), fingerId: 1);
        Host.Step();
        AssertPointer(TouchPhase.Began, new Vector2(50, 60), held: true);
    }

    [Fact]
    public void Starting_a_host_forgets_touches_and_switches_back_to_defaults()
    {
        Engine.Input.MultiTouchEnabled = false;
        Host.Press(new Vector2(1, 1));
        Host.Step();
        Host.SetScreenSize(800, 600);

        using var fresh = HeadlessHost.Start();

        Assert.True(Engine.Input.MultiTouchEnabled);
        Assert.Equal(0, Engine.Input.TouchCount);
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (Screen.Width, Screen.Height));
    }

    private static void AssertPointer(TouchPhase phase, Vector2 position, bool held)
    {
        Assert.Equal(phase, Engine.Input.GetTouch(0).Phase);
        Assert.Equal(position, Engine.Input.PointerPosition);
        Assert.Equal(held, Engine.Input.PointerHeld);
    }
}
