namespace Engine;

/// <summary>
/// Built-in meshes, centred on their object's origin: a unit cube; a sphere of diameter 1; a
/// cylinder and a capsule of diameter 1 and height 2 along y; a cone of diameter 1 and height 1
/// along y; a 1 × 1 plane in x and z facing up.
/// </summary>
public enum PrimitiveShape
{
    /// <summary>A cube with edges of 1.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A cylinder of diameter 1 and height 2, standing along y.</summary>
    Cylinder,
    /// <summary>
    /// A capsule of diameter 1 and height 2 overall, standing along y; matches the default
    /// <see cref="CapsuleCollider"/>.
    /// </summary>
    Capsule,
    /// <summary>A flat 1 × 1 square in x and z, its face up.</summary>
    Plane,
    /// <summary>A cone of diameter 1 and height 1, its point up along y.</summary>
    Cone,
}
