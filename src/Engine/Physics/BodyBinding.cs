using System.Numerics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>A <see cref="RigidBody"/> component and the simulation body that stands for it while the component is on.</summary>
internal sealed class BodyBinding(RigidBody component)
{
    public RigidBody Component { get; } = component;

    public JitterBody Body { get; set; } = null!;

    /// <summary>The transform's world pose as it read after the last write-back; any other value means the game moved it.</summary>
    public Vector3 WrittenPosition { get; set; }

    public Quaternion WrittenRotation { get; set; }

    /// <summary>Shapes were added or removed since the mass was last spread over them.</summary>
    public bool IsMassStale { get; set; } = true;

    public bool IsDynamic => !Component.IsKinematic;

    public void RememberWrittenPose()
    {
        WrittenPosition = Component.Transform.Position;
        WrittenRotation = Component.Transform.Rotation;
    }
}
