/*
 * Checks the conversion between the engine's space and raylib's, which are mirror images of each
 * other along z. Model matrices are tested by sending points through both routes, and cameras by
 * projecting world points with a view built as raylib builds it. Both must agree with what the
 * engine computes, including for negative scales and for a camera whose view matrix has been
 * overridden.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public sealed class RaylibSpaceTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The last pose has a negative z scale, so it turns the winding round; the others keep it.
    /// </summary>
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
        // System.Numerics multiplies row vectors from the left, so the product applies scale
        // first, then rotation, then translation.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerAngles)) * Matrix4x4.CreateTranslation(position);
        var model = RaylibSpace.ToModelMatrix(world);

        foreach (var local in new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.5f, -0.5f, 0.25f) })
        {
            var expected = RaylibSpace.Mirror(Vector3.Transform(local, world));
            // Mirroring a local point and applying the model matrix must equal applying the
            // engine's matrix and mirroring the result.
            AssertClose(expected, ApplyColumnMatrix(model, RaylibSpace.Mirror(local)));
        }
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_model_matrix_keeps_the_winding_of_its_engine_transform(Vector3 position, Vector3 eulerAngles, Vector3 scale)
    {
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerAngles)) * Matrix4x4.CreateTranslation(position);

        // The conversion mirrors on the way in and on the way out, which cancels in the
        // determinant, so its sign must survive.
        Assert.Equal(RaylibSpace.IsMirroring(world), RaylibSpace.ToModelMatrix(world).GetDeterminant() < 0f);
        // An odd number of negative scale factors mirrors; rotation and translation do not affect
        // this.
        Assert.Equal(scale.X * scale.Y * scale.Z < 0f, RaylibSpace.IsMirroring(world));
    }

    public static TheoryData<Vector3, Vector3> CameraPoses => new()
    {
        { new Vector3(0f, 6.5f, -7f), new Vector3(28f, 0f, 0f) },
        { new Vector3(3f, 6f, -8f), new Vector3(25f, 40f, 0f) },
        { new Vector3(-2f, 1f, 4f), new Vector3(-10f, 200f, 15f) },
    };

    [Theory]
    [MemberData(nameof(CameraPoses))]
    public void Raylib_sees_every_point_where_the_engine_camera_shows_it(Vector3 position, Vector3 eulerAngles)
    {
        using var host = HeadlessHost.Start();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = eulerAngles;

        var raylibCamera = RaylibSpace.ToCamera(camera);

        // Raylib's own view and projection: right-handed, looking down the view's negative z.
        var view = Matrix4x4.CreateLookAt(raylibCamera.Position, raylibCamera.Target, raylibCamera.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(raylibCamera.FovY), Camera.Aspect, camera.NearClip, camera.FarClip);
        foreach (var viewport in new[] { new Vector3(0.5f, 0.5f, 10f), new Vector3(0.9f, 0.5f, 5f), new Vector3(0.2f, 0.8f, 30f), new Vector3(0.1f, 0.05f, 2f) })
        {
            // Viewport x and y run from 0 to 1 from the lower left, and z is the depth in front of
            // the camera.
            var world = camera.ViewportToWorldPoint(viewport);
            var clip = Vector4.Transform(new Vector4(RaylibSpace.Mirror(world), 1f), view * projection);
            // Dividing by W gives -1 to 1, shifted here to 0 to 1: -0.8 becomes 0.1.
            var seen = new Vector2((clip.X / clip.W) + 1f, (clip.Y / clip.W) + 1f) / 2f;
            Assert.True(Vector2.Distance(new Vector2(viewport.X, viewport.Y), seen) < Tolerance, $"{world} shows at {viewport} but raylib draws it at {seen}.");
            // The division hides the sign of W, so a point behind the camera could still land on
            // the right spot.
            Assert.True(clip.W > 0f, $"{world} is in front of the camera but behind raylib's.");
        }
    }

    [Fact]
    public void The_camera_follows_an_overridden_view()
    {
        using var host = HeadlessHost.Start();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var shaken = new SceneObject("Shaken").AddComponent<Camera>();
        shaken.Transform.Position = new Vector3(0.3f, 5f, -2f);
        shaken.Transform.EulerAngles = new Vector3(12f, -5f, 3f);
        // The camera's own transform stays untouched, so the results only match if ToCamera works
        // from the view matrix and not from the transform.
        camera.WorldToCameraMatrix = shaken.WorldToCameraMatrix;

        var expected = RaylibSpace.ToCamera(shaken);
        var actual = RaylibSpace.ToCamera(camera);

        AssertClose(expected.Position, actual.Position);
        AssertClose(expected.Target, actual.Target);
        AssertClose(expected.Up, actual.Up);
        // A fixed value besides the comparison, which would miss an error common to both cameras:
        // the engine's z of -2 becomes 2.
        AssertClose(new Vector3(0.3f, 5f, 2f), actual.Position);
    }

    /// <summary>
    /// The model matrix holds its translation in the last column, whereas Vector3.Transform expects
    /// it in the last row, hence the transpose.
    /// </summary>
    private static Vector3 ApplyColumnMatrix(Matrix4x4 columnLayout, Vector3 point) => Vector3.Transform(point, Matrix4x4.Transpose(columnLayout));

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
}
