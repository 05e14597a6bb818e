/*
 * Runs parsed scripts on a headless host of 100 by 200 pixels and checks what Input reports in
 * each frame. A frame's steps are queued first, then the host advances, and only then is Input
 * read. The last test covers refused texts, which give no script but a message.
 */
using System.Numerics;
using Engine;

namespace MammothRun.Tests;

public sealed class TouchScriptTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(width: 100, height: 200);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_finger_goes_down_slides_between_points_and_lifts()
    {
        // Points are fractions of the screen, so 0.5,0.5 is (50, 100). Frame 3 lies halfway
        // between x 50 in frame 2 and x 75 in frame 4, hence 62.5; frame 5 has no step and reports
        // a stationary finger.
        var script = TouchScript.Parse("2:0.5,0.5; 4:0.75,0.5; 6:up").Script!;
        var seen = new List<(TouchPhase Phase, Vector2 Position)>();

        for (var frame = 1; frame <= 7; frame++)
        {
            script.QueueFor(frame);
            _host.Step();
            if (Input.TouchCount > 0)
            {
                var touch = Input.GetTouch(0);
                seen.Add((touch.Phase, touch.Position));
            }
        }

        Assert.Equal(
            [(TouchPhase.Began, new Vector2(50f, 100f)), (TouchPhase.Moved, new Vector2(62.5f, 100f)), (TouchPhase.Moved, new Vector2(75f, 100f)), (TouchPhase.Stationary, new Vector2(75f, 100f)), (TouchPhase.Ended, new Vector2(75f, 100f))],
            seen);
    }

    [Fact]
    public void Key_and_wheel_steps_act_in_their_frames_beside_the_finger()
    {
        // Frame 4 holds two steps. The lifted finger still counts as a touch in that frame and is
        // gone in frame 5.
        var script = TouchScript.Parse("2:0.5,0.5; 3:key:B; 4:up; 4:wheel:-2.5").Script!;
        var seen = new List<string>();

        for (var frame = 1; frame <= 5; frame++)
        {
            script.QueueFor(frame);
            _host.Step();
            seen.Add($"{(Input.GetKeyDown(Key.B) ? "B down" : Input.GetKey(Key.B) ? "B held" : "-")} {Input.TouchCount} {Input.ScrollDelta}");
        }

        Assert.Equal(["- 0 0", "- 1 0", "B down 1 0", "- 1 -2.5", "- 0 0"], seen);
    }

    /// <summary>
    /// NaN is refused although it parses as a float, and a key step puts no finger down, so the
    /// "up" in the last row has nothing to lift.
    /// </summary>
    [Theory]
    [InlineData("5:key:", "a key's name")]
    [InlineData("5:key:Bee", "a key's name")]
    [InlineData("5:key:7", "a key's name")]
    [InlineData("5:wheel:", "a number of steps")]
    [InlineData("5:wheel:up", "a number of steps")]
    [InlineData("5:wheel:NaN", "a number of steps")]
    [InlineData("5:key:B; 6:up", "lifts a finger that is not down")]
    public void Key_and_wheel_steps_say_what_they_need(string text, string error)
    {
        var (script, message) = TouchScript.Parse(text);

        Assert.Null(script);
        Assert.Contains(error, message, StringComparison.Ordinal);
    }
}
