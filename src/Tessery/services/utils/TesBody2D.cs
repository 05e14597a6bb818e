using System.Numerics;

namespace Tessery.Utils;

/// <summary>The minimal 2D rigid body the physics helpers act on: pose, motion and the force gathered this step.</summary>
public class TesBody2D
{
    public Vector2 Position { get; set; }

    public Vector2 Velocity { get; set; }

    public float Mass { get; set; } = 1f;

    /// <summary>The force added since the owner last cleared it.</summary>
    public Vector2 Force { get; set; }

    public void AddForce(Vector2 aForce) => Force += aForce;
}
