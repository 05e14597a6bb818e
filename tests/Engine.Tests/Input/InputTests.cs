using System.Numerics;

namespace Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_press_drag_and_release_pass_through_every_phase()
    {
        _host.Press(new Vector2(100, 200));
        _host.Step();
        AssertPointer(TouchPhase.Began, new Vector2(100, 200), held: true);
        Assert.True(Engine.Input.PointerPressed);

        _host.Drag(new Vector2(130, 180));
        _host.Step();
        AssertPointer(TouchPhase.Moved, new Vector2(130, 180), held: true);
        Assert.Equal(new Vector2(30, -20), Engine.Input.GetTouch(0).DeltaPosition);
        Assert.False(Engine.Input.PointerPressed);

        _host.Step();
        AssertPointer(TouchPhase.Stationary, new Vector2(130, 180), held: true);
        Assert.Equal(Vector2.Zero, Engine.Input.GetTouch(0).DeltaPosition);

        _host.Release(new Vector2(135, 180));
        _host.Step();
        AssertPointer(TouchPhase.Ended, new Vector2(135, 180), held: false);
        Assert.True(Engine.Input.PointerReleased);

        _host.Step();
        Assert.Equal(0, Engine.Input.TouchCount);
        Assert.False(Engine.Input.PointerReleased);
        Assert.Equal(new Vector2(135, 180), Engine.Input.PointerPosition);
    }

    [Fact]
    public void A_tap_inside_one_frame_is_still_seen_as_a_press_then_a_release_and_a_quick_second_tap_is_kept()
    {
        _host.Press(new Vector2(10, 10));
        _host.Release(new Vector2(10, 10));
        _host.Step();
        Assert.True(Engine.Input.PointerPressed);

        _host.Press(new Vector2(50, 50));
        _host.Step();
        Assert.True(Engine.Input.PointerReleased);

        _host.Step();
        AssertPointer(TouchPhase.Began, new Vector2(50, 50), held: true);
    }

    [Fact]
    public void Two_fingers_are_tracked_apart_by_their_identifiers()
    {
        _host.Press(new Vector2(10, 10), fingerId: 3);
        _host.Press(new Vector2(300, 400), fingerId: 7);
        _host.Step();
        _host.Drag(new Vector2(320, 400), fingerId: 7);
        _host.Step();

        Assert.Equal(2, Engine.Input.TouchCount);
        Assert.Equal(new Touch(3, new Vector2(10, 10), Vector2.Zero, TouchPhase.Stationary), Engine.Input.GetTouch(0));
        Assert.Equal(new Touch(7, new Vector2(320, 400), new Vector2(20, 0), TouchPhase.Moved), Engine.Input.GetTouch(1));

        _host.Release(new Vector2(10, 10), fingerId: 3);
        _host.Step();
        _host.Step();
        Assert.Equal(7, Engine.Input.GetTouch(0).FingerId);
        Assert.True(Engine.Input.PointerHeld);
    }

    [Fact]
    public void With_multi_touch_off_a_second_finger_is_ignored_until_it_lifts()
    {
        Engine.Input.MultiTouchEnabled = false;
        _host.Press(new Vector2(10, 10), fingerId: 0);
        _host.Press(new Vector2(200, 200), fingerId: 1);
        _host.Step();
        Assert.Equal(1, Engine.Input.TouchCount);

        _host.Release(new Vector2(10, 10), fingerId: 0);
        _host.Drag(new Vector2(220, 200), fingerId: 1);
        _host.StepFrames(2);
        Assert.Equal(0, Engine.Input.TouchCount);

        _host.Release(new Vector2(220, 200), fingerId: 1);
        _host.Press(new Vector2(50, 60), fingerId: 1);
        _host.Step();
        AssertPointer(TouchPhase.Began, new Vector2(50, 60), held: true);
    }

    [Fact]
    public void Starting_a_host_forgets_touches_and_switches_back_to_defaults()
    {
        Engine.Input.MultiTouchEnabled = false;
        _host.Press(new Vector2(1, 1));
        _host.Step();
        _host.SetScreenSize(800, 600);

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
