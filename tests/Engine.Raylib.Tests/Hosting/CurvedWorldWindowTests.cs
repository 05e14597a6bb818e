/*
 * Renders one red cube far from the camera with the world bend on, captures the window to a PNG
 * and finds the cube by its colour. The centre of the red pixels must match the point that
 * Camera.WorldToScreenPoint gives with the bend on, and must lie well below the point it gives
 * with the bend off. Drawing and mapping are thus held to the same curve.
 */
using System.Numerics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Hosting;

/// <summary>Draws in a real window, so it needs a display: continuous integration runs the tests under a virtual one.</summary>
public sealed class CurvedWorldWindowTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_far_cube_is_drawn_where_the_camera_maps_it_with_the_bend_and_not_where_the_flat_world_has_it()
    {
        // Without a display the test returns early and counts as passed.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = Color.Black;
        camera.Transform.Position = new Vector3(0f, 4f, -6f);
        camera.Transform.LocalEulerAngles = new Vector3(15f, 0f, 0f);
        // No fog, white ambient light and a black background keep the cube red enough for the
        // colour test in RedCentre.
        RenderSettings.FogEnabled = false;
        RenderSettings.AmbientColor = Color.White;
        RenderSettings.WorldBendEnabled = true;
        RenderSettings.WorldBendStrength = 0.003f;
        var cube = new SceneObject("cube").AddComponent<MeshRenderer>();
        cube.Color = new Color(1f, 0f, 0f);
        cube.Transform.Position = new Vector3(1f, 1f, 34f);
        var path = Path.Combine(_host.DataFolder, "bent.png");

        Vector3 expected;
        using (var window = new DesktopHost("bend test", 540, 960))
        {
            Assert.True(window.RunAndCapture(2, path));
            // Mapped while the bend is still enabled; the flat mapping below needs it switched off
            // first.
            expected = camera.WorldToScreenPoint(cube.Transform.Position);
        }

        var drawn = RedCentre(path, 960);
        RenderSettings.WorldBendEnabled = false;
        var flat = camera.WorldToScreenPoint(cube.Transform.Position);
        Assert.True(Vector2.Distance(drawn, new Vector2(expected.X, expected.Y)) < 2f, $"drawn at {drawn}, mapped to {expected}");
        // Screen y grows upwards, so the bend has to lower the cube by more than 40 pixels. This
        // shows that the first check did not pass merely because the bend was too small to matter.
        Assert.True(flat.Y - drawn.Y > 40f, $"the flat mapping {flat} is as low as the drawing {drawn}");
    }

    /// <summary>The centre of the red pixels of a capture, in screen pixels from the lower left.</summary>
    private static Vector2 RedCentre(string pngPath, int height)
    {
        var image = LoadImage(pngPath);
        try
        {
            var sum = Vector2.Zero;
            var count = 0;
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var pixel = GetImageColor(image, x, y);
                    // Thresholds rather than pure red, so shaded faces count too.
                    if (pixel.R > 100 && pixel.G < 60 && pixel.B < 60)
                    {
                        // Takes the middle of the pixel and turns the row round: row 0 of a
                        // 960-pixel capture lies at 959.5 from the bottom.
                        sum += new Vector2(x + 0.5f, height - y - 0.5f);
                        count++;
                    }
                }
            }

            // Also keeps the division below from running with a count of zero.
            Assert.True(count > 20, "the cube was not drawn");
            return sum / count;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
