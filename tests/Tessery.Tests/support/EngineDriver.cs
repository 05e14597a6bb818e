using Engine;
using Tessery.Core;

namespace Tessery.Tests.Support;

/// <summary>Drives the root scenario from the host's frame, as the application's bootstrapper does.</summary>
internal sealed class EngineDriver : Behaviour
{
    public static void Attach() => new SceneObject("driver").AddComponent<EngineDriver>();

    protected override void OnUpdate() => TesEngine.Execute();
}
