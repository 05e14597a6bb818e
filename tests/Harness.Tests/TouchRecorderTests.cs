/*
 * Feeds scripted touches through the host and checks the script that TouchRecorder builds from
 * each ended frame.
 */
using System.Numerics;
using Engine;
using Harness.Scenes;

namespace Harness.Tests;

public sealed class TouchRecorderTests : HeadlessTest
{
    [Fact]
    public void A_press_a_hold_a_drag_a_lift_and_a_tap_are_written_as_steps_that_pin_the_held_place_before_it_moves()
    {
        var recorder = new TouchRecorder();
        Host.FrameEnded += recorder.Record;
        var width = Screen.Width;
        var height = Screen.Height;

        Host.Press(new Vector2(width * 0.5f, height * 0.25f));
        Host.StepFrames(4);
        Host.Drag(new Vector2(width * 0.75f, height * 0.25f));
        Host.Step();
        Host.Release(new Vector2(width * 0.75f, height * 0.25f));
        Host.StepFrames(2);
        Host.Tap(new Vector2(width * 0.1f, height * 0.9f));

        // Step 4 repeats the first place, so the move belongs to frame 5 alone; the tap takes
        // frames 8 and 9, down then up.
        Assert.Equal("1:0.500000,0.250000;4:0.500000,0.250000;5:0.750000,0.250000;6:up;8:0.100000,0.900000;9:up", recorder.Script);
    }
}
