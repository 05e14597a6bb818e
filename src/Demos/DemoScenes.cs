using Engine;

namespace Demos;

/// <summary>The platform's demos, the screens' showcases and the practice stages, reachable by name with <c>--scene</c>.</summary>
public static class DemoScenes
{
    /// <summary>Adds every demo scene to the <see cref="SceneCatalogue"/>; the game's own content is registered first.</summary>
    public static void Register()
    {
        SceneCatalogue.Register(DemoScene.Name, DemoScene.Build);
        SceneCatalogue.Register(DemoScene.CurvedName, DemoScene.BuildCurved);
        SceneCatalogue.Register(PhysicsDemoScene.Name, PhysicsDemoScene.Build);
        SceneCatalogue.Register(WidgetsDemoScene.Name, WidgetsDemoScene.Build);
        PracticeStages.Register();
        SceneCatalogue.Register(OverlaysDemoScene.Name, OverlaysDemoScene.Build);
        RunScreensDemoScene.Register();
        SceneCatalogue.Register(TestAdScene.Name, TestAdScene.Build);
    }
}
