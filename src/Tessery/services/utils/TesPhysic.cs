using System.Numerics;

namespace Tessery.Utils;

/// <summary>Force helpers for 2D bodies.</summary>
public static class TesPhysic
{
    /// <summary>Pushes the body away from <paramref name="aPosition"/>, falling off linearly to zero at <paramref name="aRadius"/>.</summary>
    public static void AddExplosionForce(TesBody2D aBody, Vector2 aPosition, float aForce, float aRadius)
    {
        var d = aBody.Position - aPosition;
        var length = d.Length();
        var falloff = MathF.Max(0f, 1f - (length / aRadius));
        var direction = length > 0f ? d / length : Vector2.Zero;
        aBody.AddForce(direction * aForce * falloff);
    }

    public static float GetCollisionForce(TesBody2D aBody, TesCollider2D aCollider)
    {
        var other = aCollider.AttachedBody;
        var v = aBody.Velocity - (other?.Velocity ?? Vector2.Zero);
        var otherMass = other?.Mass ?? 1f;
        return MathF.Abs(otherMass * aBody.Mass * MathF.Abs(v.X) * MathF.Abs(v.Y));
    }
}
