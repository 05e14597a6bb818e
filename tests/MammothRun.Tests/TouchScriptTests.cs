/*
 * Plays a touch script through a headless host and checks the phases and positions that the game's
 * input reports frame by frame.
 */
using System.Numerics;
using Engine;

namespace MammothRun.Tests;

public sealed class TouchScriptTests : IDisposable
{
    /// <summary>
    /// With a window of 100 by 200, the fraction 0.75 across becomes 75 and 0.5 up becomes 100.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start(width: 100, height: 200);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_finger_goes_down_slides_between_points_and_lifts()
    {
        var script = TouchScript.Parse("2:0.5,0.5; 4:0.75,0.5; 6:up").Script!;
        var seen = new List<(TouchPhase Phase, Vector2 Position)>();

        for (var frame = 1; frame <= 7; frame++)
        {
            // The touch must be queued before the step that is to see it.
            script.QueueFor(frame);
            _host.Step();
            if (Input.TouchCount > 0)
            {
                var touch = Input.GetTouch(0);
                seen.Add((touch.Phase, touch.Position));
            }
        }

        // Frames 1 and 7 have no touch. It begins in frame 2 at 50, passes 62.5 in frame 3,
        // halfway to the point of frame 4, reaches 75, rests in frame 5 and ends in frame 6.
        Assert.Equal(
            [(TouchPhase.Began, new Vector2(50f, 100f)), (TouchPhase.Moved, new Vector2(62.5f, 100f)), (TouchPhase.Moved, new Vector2(75f, 100f)), (TouchPhase.Stationary, new Vector2(75f, 100f)), (TouchPhase.Ended, new Vector2(75f, 100f))],
            seen);
    }
}
