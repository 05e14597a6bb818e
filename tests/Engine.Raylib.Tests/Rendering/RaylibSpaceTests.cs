using System.Numerics;

namespace Engine.Raylib.Tests;

public sealed class RaylibSpaceTests
{
    private const float Tolerance = 1e-4f;

    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new Vector3(1f, 2f, 3f), Vector3.Zero, Vector3.One },
        { new Vector3(-4f, 0.5f, 12f), new Vector3(0f, 90f, 0f), Vector3.One },
        { new Vector3(2f, -1f, 7f), new Vector3(30f, 45f, 10f), new Vector3(2f, 0.5f, 3f) },
        { new Vector3(0f, 3f, -2f), new Vector3(-60f, 200f, 15f), new Vector3(1f, 1f, -1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_model_matrix_puts_every_local_point_where_the_engine_puts_it_mirrored(Vector3 position, Vector3 eulerAngles, Vector3 scale)
    {
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerAngles)) * Matrix4x4.CreateTranslation(position);
        var model = RaylibSpace.ToModelMatrix(world);

        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.5f, -0.5f, 0.25f) })
        {
            var expected = RaylibSpace.Mirror(Vector3.Transform(local, world));
            AssertClose(expected, ApplyColumnMatrix(model, RaylibSpace.Mirror(local)));
        }
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_model_matrix_keeps_the_winding_of_its_engine_transform(Vector3 position, Vector3 eulerAngles, Vector3 scale)
    {
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerAngles)) * Matrix4x4.CreateTranslation(position);

        Assert.Equal(RaylibSpace.IsMirroring(world), RaylibSpace.ToModelMatrix(world).GetDeterminant() < 0f);
        Assert.Equal(scale.X * scale.Y * scale.Z < 0f, RaylibSpace.IsMirroring(world));
    }

    [Fact]
    public void The_camera_keeps_right_on_the_right_and_forward_in_front()
    {
        var pose = Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(new Vector3(25f, 40f, 0f))) * Matrix4x4.CreateTranslation(3f, 6f, -8f);

        var camera = RaylibSpace.ToCamera(pose, 60f);

        // Raylib looks down the view's negative z with x to the right, in its right-handed world.
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        var ahead = Vector3.Transform(RaylibSpace.Mirror(Vector3.Transform(new Vector3(0f, 0f, 10f), pose)), view);
        var right = Vector3.Transform(RaylibSpace.Mirror(Vector3.Transform(new Vector3(2f, 0f, 10f), pose)), view);
        var above = Vector3.Transform(RaylibSpace.Mirror(Vector3.Transform(new Vector3(0f, 2f, 10f), pose)), view);
        AssertClose(new Vector3(0f, 0f, -10f), ahead);
        AssertClose(new Vector3(2f, 0f, -10f), right);
        AssertClose(new Vector3(0f, 2f, -10f), above);
        Assert.Equal(60f, camera.FovY);
    }

    [Fact]
    public void The_camera_stands_at_the_mirrored_position_of_the_engine_camera()
    {
        var camera = RaylibSpace.ToCamera(Matrix4x4.CreateTranslation(1f, 2f, 3f), 45f);

        AssertClose(new Vector3(1f, 2f, -3f), camera.Position);
        AssertClose(new Vector3(1f, 2f, -4f), camera.Target);
        AssertClose(Vector3.UnitY, camera.Up);
    }

    private static Vector3 ApplyColumnMatrix(Matrix4x4 columnLayout, Vector3 point) => Vector3.Transform(point, Matrix4x4.Transpose(columnLayout));

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
}
