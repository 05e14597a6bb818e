/*
 * Checks the track demo's contents, its camera framing and the speed of its spinning coin. The
 * constructor loads the scene and steps one frame, so every test starts from the same early state
 * and moves time on only if it needs to.
 */
using System.Numerics;
using Content;
using Demos;
using Engine;

namespace DemosTests;

public sealed class DemoSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public DemoSceneTests()
    {
        GameContent.Register();
        DemoScenes.Register();
        SceneManager.LoadScene(DemoScene.Name);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_demo_has_a_main_camera_a_light_and_every_shape()
    {
        Assert.True(Camera.Main?.CompareTag(Camera.MainCameraTag));
        Assert.NotNull(DirectionalLight.Main);
        // Distinct and Order reduce the visible renderers to one sorted entry per shape, so
        // repeats are harmless but a missing shape fails.
        Assert.Equal(Enum.GetValues<PrimitiveShape>(), MeshRenderer.Visible.Select(renderer => renderer.Shape).Distinct().Order());
    }

    [Fact]
    public void The_camera_looks_down_the_track_from_behind_and_above_the_hero()
    {
        var camera = Camera.Main!;
        var hero = SceneObject.Find("Hero")!.Transform.Position;

        var onScreen = camera.WorldToViewportPoint(hero);
        Assert.True(camera.Transform.Position.Y > hero.Y && camera.Transform.Position.Z < hero.Z);
        Assert.InRange(onScreen.X, 0.45f, 0.55f);
        Assert.InRange(onScreen.Y, 0.1f, 0.5f);
    }

    [Fact]
    public void A_spinner_turns_at_its_rate_about_the_up_axis()
    {
        var coin = SceneObject.Find("Coin")!;
        var spinner = coin.GetComponent<Spinner>()!;
        var before = coin.Transform.Rotation;

        _host.StepSeconds(0.5f);

        // Multiplying by the inverse of the earlier rotation leaves just the turn made in between.
        var turn = coin.Transform.Rotation * Quaternion.Inverse(before);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(spinner.DegreesPerSecond * 0.5f));
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows about 1.6 degrees of error.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, expected)) > 0.9999f, $"Turned by {turn}, expected {expected}.");
    }
}
