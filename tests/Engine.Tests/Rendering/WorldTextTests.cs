/*
 * Checks where a text placed in the world lands on screen, how large it is drawn and when it is
 * left out. The constructor sets a 600 by 900 screen and a main camera at its default place, then
 * each test makes labels through Text and steps the host, which has to happen before
 * WorldText.DrawList is read.
 */
using System.Numerics;
using Engine.Rendering2D;

namespace Engine.Tests.Rendering;

public sealed class WorldTextTests : HeadlessTest
{
    // With a 60° view, 900 screen pixels span 2·tan 30° world units at a distance of 1.
    private static readonly float _pixelsPerUnitAtOne = 900f / (2f * MathF.Tan(float.DegreesToRadians(30f)));

    public WorldTextTests()
    {
        Host.SetScreenSize(600, 900);
        new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(20f)]
    public void A_text_is_drawn_centred_on_its_world_point_at_a_size_that_falls_with_distance(float distance)
    {
        var text = Text("5", new Vector3(0f, 0f, distance), fontSize: 1f);
        text.Color = Color.Yellow;
        Host.Step();

        var run = Assert.Single(WorldText.DrawList.Commands.ToArray());
        Assert.Equal(DrawCommandKind.Text, run.Kind);
        // The constant is about 779.4 pixels, so a font size of one world unit gives about 77.9 at
        // distance 10 and 39.0 at 20.
        Assert.Equal(_pixelsPerUnitAtOne / distance, run.FontSize, 2);
        Assert.Equal(Color.Yellow, run.Color);
        var width = TextLayout.Measure("5", run.FontSize).X;
        // P0.X is the left edge, so it lies half the measured width left of 300, the middle of the
        // screen.
        Assert.Equal(300f - (width * 0.5f), run.P0.X, 1);
    }

    [Fact]
    public void Texts_behind_the_camera_empty_disabled_or_without_a_camera_are_not_drawn()
    {
        Text("behind", new Vector3(0f, 0f, -5f), fontSize: 1f);
        Text(string.Empty, new Vector3(0f, 0f, 5f), fontSize: 1f);
        Text("off", new Vector3(0f, 0f, 5f), fontSize: 1f).Enabled = false;
        var shown = Text("on", new Vector3(0f, 0f, 5f), fontSize: 1f);
        Host.Step();
        Assert.Single(WorldText.DrawList.Commands.ToArray());

        SceneObject.Destroy(Camera.Main!.SceneObject);
        // Destruction takes effect at the end of a frame, so only the second step runs wholly
        // without a camera.
        Host.StepFrames(2);
        Assert.True(shown.IsActiveAndEnabled);
        Assert.Empty(WorldText.DrawList.Commands.ToArray());
    }

    private static WorldText Text(string text, Vector3 position, float fontSize)
    {
        var owner = new SceneObject("label " + text);
        owner.Transform.Position = position;
        var worldText = owner.AddComponent<WorldText>();
        worldText.Text = text;
        worldText.FontSize = fontSize;
        return worldText;
    }
}
