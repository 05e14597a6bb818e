/*
 * Checks what the player sees and feels of the mammoth's wounds: the health bar, the flash of the
 * fur and the shaking view. The constructor sets the camera as at the finish, because the bar's
 * place and the shake are both judged through Camera.Main. Most tests start the charge with
 * ActivateSpear and step once before hitting, so that the bar and the view have settled on a
 * frame. With a health of 4, the second hit roars and the fourth kills. Shaking and Eye measure
 * camera movement, and OverlayPoint gives the place where the bar should be.
 */
using System.Numerics;
using Engine;
using Tessery.Cameras;

namespace GameTests.Gameplay;

public sealed class FightFeedbackTests : IDisposable
{
    private readonly GameplayRun _run = new(mammoth: """{ "distance": 60, "health": 4 }""", trackLength: 200f);

    public FightFeedbackTests() => _run.ViewFromFinish();

    public void Dispose() => _run.Dispose();

    private Mamont Mammoth => _run.Mammoth;

    private MammothHealthBar HealthBar => Mammoth.GetComponent<MammothHealthBar>()!;

    private MammothFeedback Feedback => Mammoth.GetComponent<MammothFeedback>()!;

    [Fact]
    public void The_health_bar_comes_with_the_charge_and_drops_a_share_on_every_hit()
    {
        _run.Host.Step();
        Assert.Null(HealthBar.Bar);

        _run.Finish.ActivateSpear();
        _run.Host.Step();
        var bar = HealthBar.Bar!;
        Assert.True(bar.SceneObject.ActiveInHierarchy);
        Assert.Equal(Vornex.HealthBarKind.Enemy, bar.Kind);

        // The full bar is recorded first, so the list holds five values: with a health of 4, every
        // hit takes a quarter.
        var values = new List<float> { bar.Value };
        for (var hit = 1; hit <= 4; hit++)
        {
            Mammoth.GetHit();
            _run.Host.Step();
            values.Add(bar.Value);
        }

        Assert.Equal([1f, 0.75f, 0.5f, 0.25f, 0f], values);
    }

    [Fact]
    public void The_health_bar_hangs_over_the_mammoths_head_and_follows_its_charge()
    {
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        var bar = HealthBar.Bar!;
        var first = bar.Position;
        var body = Mammoth.Transform.Find(MammothModel.BodyPath)!;
        Assert.Equal(body.Position + MammothHealthBar.Offset, HealthBar.Anchor);
        // Compares with a projection made in the same frame; after another step both the anchor
        // and the camera may have moved.
        Assert.Equal(OverlayPoint(HealthBar.Anchor), first);

        _run.Host.StepSeconds(1f);

        Assert.True(Vector3.Distance(first, bar.Position) > 1f, $"from {first} to {bar.Position}");
        Assert.Equal(OverlayPoint(body.Position + MammothHealthBar.Offset), bar.Position);
    }

    [Fact]
    public void The_drained_bar_falls_with_the_mammoth_and_goes_with_the_win()
    {
        _run.FightAndHit(4);

        // One frame lets the bar take its place for the last hit, giving a starting height to
        // measure the topple from.
        _run.Host.Step();
        var standing = HealthBar.Bar!.Position;
        _run.Host.StepSeconds(1f);
        Assert.Equal(0f, HealthBar.Bar!.Value);

        // It goes down with the body as the mammoth topples.
        Assert.Equal(OverlayPoint(HealthBar.Anchor), HealthBar.Bar.Position);
        Assert.True(HealthBar.Bar.Position.Y < standing.Y - 20f, $"from {standing} to {HealthBar.Bar.Position}");
        // Kept now, because the bar is gone after the next step and its parents could no longer be
        // reached through it.
        var layer = HealthBar.Bar.Transform.Parent!.Parent!.SceneObject;

        _run.Host.StepSeconds(0.6f);
        Assert.Null(HealthBar.Bar);
        Assert.False(layer.ActiveInHierarchy);
    }

    [Fact]
    public void Each_hit_flashes_the_fur_and_the_flash_fades_back_to_its_colours()
    {
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        var barrel = Mammoth.Transform.Find(MammothModel.BodyPath + "/Barrel")!.SceneObject.GetComponent<MeshRenderer>()!;
        // Read before the hit, as this is the colour the flash must return to exactly.
        var fur = barrel.Color;

        Mammoth.GetHit();
        Assert.Equal(1f, Feedback.Flash);
        Assert.NotEqual(fur, barrel.Color);
        Assert.True(barrel.Color.r > fur.r + 0.3f);

        // The extra 0.05 seconds carries the fade past its end, so an exact zero can be expected.
        _run.Host.StepSeconds(MammothFeedback.FlashTime + 0.05f);
        Assert.Equal(0f, Feedback.Flash);
        Assert.Equal(fur, barrel.Color);
    }

    [Fact]
    public void A_roar_shakes_the_view_through_the_camera_shake_harder_and_longer_than_a_wound()
    {
        var reported = new List<MammothHit>();
        _run.Finish.ActivateSpear();
        _run.Host.Step();
        Mammoth.EventHit += reported.Add;
        var camera = Camera.Main!;
        // The unshaken view, used both as the zero point for measuring and as the matrix the
        // camera must return to.
        var rest = camera.WorldToCameraMatrix;

        Mammoth.GetHit();
        var wound = Shaking(camera, rest);
        Mammoth.GetHit();
        // Shaking steps until the first shake has ended, so the wound's movement does not add to
        // the roar's.
        var roar = Shaking(camera, rest);
        var after = camera.WorldToCameraMatrix;
        Mammoth.GetHit();
        Mammoth.GetHit();

        // Hit 2 roars as every second hit does, but hit 4, also even, is reported as Death because
        // it uses up the health.
        Assert.Equal([MammothHit.Wound, MammothHit.Roar, MammothHit.Wound, MammothHit.Death], reported);
        Assert.NotNull(camera.GetComponent<TesCameraShake>());
        Assert.InRange(wound.Largest, 0.02f, 0.2f);
        Assert.True(roar.Largest > wound.Largest * 2f, $"roar {roar.Largest}, wound {wound.Largest}");
        Assert.True(roar.Seconds > wound.Seconds * 2f, $"roar {roar.Seconds} s, wound {wound.Seconds} s");
        Assert.Equal(rest, after);
    }

    /// <summary>The farthest the eye moved while the shake lasted, and how long it lasted, in real seconds.</summary>
    private (float Largest, float Seconds) Shaking(Camera camera, Matrix4x4 rest)
    {
        // Steps before testing the override, so at least one frame is counted. The limit of 600
        // frames keeps a shake that never ends from hanging the test; the duration comes from
        // frames, not from game time.
        var eye = Eye(rest);
        var largest = 0f;
        var frames = 0;
        do
        {
            _run.Host.Step();
            frames++;
            largest = Math.Max(largest, Vector3.Distance(eye, Eye(camera.WorldToCameraMatrix)));
        }
        while (camera.IsWorldToCameraOverridden && frames < 600);

        return (largest, frames * HeadlessHost.DefaultFrameTime);
    }

    /// <summary>
    /// Inverting the world-to-camera matrix gives the camera's own placement, whose translation is
    /// the eye's position. A matrix that cannot be inverted gives zero.
    /// </summary>
    private static Vector3 Eye(Matrix4x4 worldToCamera) => Matrix4x4.Invert(worldToCamera, out var cameraToWorld) ? cameraToWorld.Translation : Vector3.Zero;

    /// <summary>
    /// Uses the camera as it stands at the moment of the call, so call it in the same frame in
    /// which the bar is read.
    /// </summary>
    private static Vector3 OverlayPoint(Vector3 world) =>
        Vornex.VirtualScreen.FromWorld(Camera.Main, SceneObject.FindObjectOfType<Engine.Widgets.UIRoot>(), world);
}
