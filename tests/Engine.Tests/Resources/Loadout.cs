using System.Numerics;

namespace Engine.Tests.Resources;

/// <summary>A component with one field of every kind the cloner treats differently.</summary>
internal sealed class Loadout : Component
{
    public int count;
    public string title = "";
    public Vector3 offset;
    public List<int> amounts = [];
    public Transform? muzzle;
    public Probe? partner;
    public SceneObject? outsider;
    public SceneObject[] parts = [];
    [NotCloned] public int runtimeTicks;
    public Action? onFired;
}
