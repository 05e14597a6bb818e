/*
 * Checks how level presets are read from text resources and how ObjectFactory builds objects from
 * registered templates. The fixture supplies the scene catalogue that preset entries are checked
 * against and the log where failures are reported. Resources a test defines itself are registered
 * before the call that reads them.
 */
using Content;
using Engine;
using Engine.Widgets;
using Vornex;

namespace GameTests.App.Levels;

public sealed class PresetAndFactoryTests : IDisposable
{
    private readonly LevelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_preset_entry_naming_an_unknown_scene_is_reported_and_left_out()
    {
        // Atlantis is not among the fixture's scenes A to D, so its entry is dropped while the
        // others keep their order. B leaves the flag out, which reads as false.
        Resources.RegisterText("Test/Preset", """
            { "levels": [
                { "sceneName": "A", "isAllowForRandomSelection": true },
                { "sceneName": "Atlantis", "isAllowForRandomSelection": true },
                { "sceneName": "B" } ] }
            """);

        var preset = LevelsPreset.Load("Test/Preset")!;

        Assert.Equal(["A", "B"], preset.levels.Select(l => l.sceneName));
        Assert.Equal([true, false], preset.levels.Select(l => l.isAllowForRandomSelection));
        Assert.Contains(_fixture.Logged.ErrorLines, m => m.Contains("Level scene `Atlantis` is not in the scene catalogue", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shells_preset_asset_lists_the_sample_levels_in_rising_difficulty()
    {
        // The sample scenes must be in the catalogue first; otherwise the preset's entries would
        // be reported as unknown and left out.
        SampleLevels.Register();

        var preset = LevelsPreset.Load("Vornex/LevelsPreset")!;

        Assert.Equal([SampleLevels.Meadow, SampleLevels.Ridge, SampleLevels.Pass], preset.levels.Select(l => l.sceneName));
        Assert.Empty(_fixture.Logged.Errors);
    }

    [Fact]
    public void A_template_is_cloned_under_the_parent_and_its_component_found_on_the_root_or_below()
    {
        // The position is set on the root and the label on a child, so one template serves both
        // the search on the root and the search below it.
        Resources.RegisterTemplate("UI/Test/Card", aRoot =>
        {
            aRoot.Transform.LocalPosition = new System.Numerics.Vector3(5f, 6f, 0f);
            new SceneObject("Caption", aRoot.Transform).AddComponent<UILabel>().Text = "hi";
        });
        var parent = new SceneObject("UI Root").Transform;

        var label = ObjectFactory.Create<UILabel>("UI/Test/Card", parent)!;
        // A second, separate clone. The root's own Transform is found before the caption's, which
        // the parent check below shows.
        var transform = ObjectFactory.Create<Transform>("UI/Test/Card", parent)!;

        Assert.Equal("hi", label.Text);
        Assert.Same(parent, transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(5f, 6f, 0f), transform.LocalPosition);
        Assert.Null(ObjectFactory.Create<UISprite>("UI/Test/Card", parent));
    }

    [Fact]
    public void A_missing_template_is_reported_and_gives_nothing()
    {
        Assert.Null(ObjectFactory.Create<UILabel>("UI/Nowhere/Nothing", null));

        // The whole log line is compared here, not a part of it.
        Assert.Contains("Can't create `UI/Nowhere/Nothing` prefab.", _fixture.Logged.ErrorLines);
    }
}
