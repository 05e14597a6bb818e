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
    public Dictionary<string, int> scores = new(StringComparer.OrdinalIgnoreCase);
    public HashSet<string> badges = [];
    public Seat[] seats = [];
    [Shared] public List<int> sharedTable = [];

    /// <summary>A struct that holds a reference into the hierarchy.</summary>
    public struct Seat
    {
        public Transform? place;
        public Vector3 offset;
    }
}

/// <summary>A component with a mutable object of a kind cloning knows nothing about.</summary>
internal sealed class Leaky : Component
{
    public System.Text.StringBuilder notes = new();
}
