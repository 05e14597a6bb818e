using Engine;

namespace TestSupport;

/// <summary>Runs an action in every frame's per-frame calls, as the application's bootstrapper drives the framework.</summary>
public sealed class FrameDriver : Behaviour
{
    private Action _perFrame = static () => { };

    public static FrameDriver Attach(Action perFrame)
    {
        ArgumentNullException.ThrowIfNull(perFrame);
        var driver = new SceneObject("driver").AddComponent<FrameDriver>();
        driver._perFrame = perFrame;
        return driver;
    }

    protected override void OnUpdate() => _perFrame();
}
