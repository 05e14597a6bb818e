using Engine;
using Vornex;

namespace Demos;

/// <summary>
/// The test ad network on show: the advertising and analytics services over a practice stage,
/// and a rewarded video at the level-complete placement as soon as one has loaded.
/// </summary>
public static class TestAdScene
{
    public const string Name = "test-ad";

    public static void Build(Scene aScene)
    {
        SceneManager.LoadSceneAsync(PracticeStages.Meadow);
        var services = new SceneObject("Services", aScene);
        ShellServices.AddTo(services);
        services.AddComponent<RewardedWhenReady>();
    }
}
