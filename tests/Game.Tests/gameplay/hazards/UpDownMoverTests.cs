/*
 * Checks the mover's spin and bob on a bare object, with no level around it. The spin is counted
 * in frames and the bob in seconds, so the two are compared with different clocks.
 */
using System.Numerics;
using Engine;

namespace GameTests.Gameplay;

public sealed class UpDownMoverTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_spins_a_fixed_angle_a_frame_about_its_axis_and_bobs_about_where_it_started(bool verticalAxis)
    {
        var mover = new SceneObject("Mover").AddComponent<UpDownMover>();
        // Set before the first frame, so the bob must centre on height 2.
        mover.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        mover.verticalAxis = verticalAxis;
        mover.rotationSpeed = 2f;
        mover.moveSpeed = 3f;
        mover.height = 0.5f;

        _host.StepFrames(45);

        var axis = verticalAxis ? Vector3.UnitY : Vector3.UnitZ;
        // 45 frames at 2 degrees each make 90 degrees.
        var expected = Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(90f));
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected, mover.Transform.LocalRotation)), 4);
        var position = mover.Transform.LocalPosition;
        Assert.Equal(2f + (0.5f * MathF.Sin(Time.TimeSinceStart * 3f)), position.Y, 4);
        Assert.Equal((1f, 3f), (position.X, position.Z));
    }
}
