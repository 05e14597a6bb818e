using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics scenes: a ground, bodies and trigger volumes.</summary>
internal static class PhysicsFixture
{
    /// <summary>A static ground twenty units wide whose top face is at y = 0, sized through its scale.</summary>
    public static SceneObject Ground()
    {
        var ground = new SceneObject("ground");
        ground.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>();
        return ground;
    }

    public static RigidBody Body<TCollider>(string name, Vector3 position, bool isKinematic = false, bool useGravity = true)
        where TCollider : Collider, new()
    {
        var item = new SceneObject(name);
        item.Transform.Position = position;
        item.AddComponent<TCollider>();
        var body = item.AddComponent<RigidBody>();
        body.IsKinematic = isKinematic;
        body.UseGravity = useGravity;
        return body;
    }

    public static BoxCollider Trigger(string name, Vector3 position, Vector3 size)
    {
        var volume = new SceneObject(name);
        volume.Transform.Position = position;
        var collider = volume.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
        return collider;
    }

    public static TriggerRecorder Record(this SceneObject target, List<string> log)
    {
        var recorder = target.AddComponent<TriggerRecorder>();
        recorder.Log = log;
        return recorder;
    }
}

/// <summary>
/// Writes every trigger contact it receives as "receiver enter other" or "receiver exit other",
/// with " (outside the physics step)" added when it arrives anywhere else.
/// </summary>
internal sealed class TriggerRecorder : Behaviour, ITriggerHandler
{
    public List<string> Log { get; set; } = [];

    public void OnTriggerEnter(Collider other) => Write("enter", other);

    public void OnTriggerExit(Collider other) => Write("exit", other);

    private void Write(string what, Collider other) => Log.Add($"{Name} {what} {other.Name}{(Time.InFixedStep ? "" : " (outside the physics step)")}");
}
