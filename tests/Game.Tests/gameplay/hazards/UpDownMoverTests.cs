/*
 * Checks UpDownMover in a headless host by stepping half a second of game time at several frame
 * rates and comparing the final pose with closed formulas, so motion counted per frame would fail.
 */
using System.Numerics;
using Engine;

namespace GameTests.Gameplay;

public sealed class UpDownMoverTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    // Two degrees per sixtieth of a second for half a second: a sixth of a turn, at any frame rate.
    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 60)]
    [InlineData(true, 30)]
    [InlineData(false, 120)]
    public void It_spins_by_game_time_about_its_axis_and_bobs_about_where_it_started(bool verticalAxis, int framesPerSecond)
    {
        var mover = new SceneObject("Mover").AddComponent<UpDownMover>();
        mover.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        mover.verticalAxis = verticalAxis;
        mover.rotationSpeed = 2f;
        mover.moveSpeed = 3f;
        mover.height = 0.5f;

        // Half the rate in frames, each 1/framesPerSecond long, makes half a second: 15 frames at
        // 30, 60 at 120.
        _host.StepFrames(framesPerSecond / 2, 1f / framesPerSecond);

        var axis = verticalAxis ? Vector3.UnitY : Vector3.UnitZ;
        var expected = Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(60f));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected, mover.Transform.LocalRotation)), 4);
        var position = mover.Transform.LocalPosition;
        Assert.Equal(2f + (0.5f * MathF.Sin(Time.TimeSinceStart * 3f)), position.Y, 4);
        Assert.Equal((1f, 3f), (position.X, position.Z));
    }
}
