namespace Engine;

/// <summary>
/// Built-in meshes, centred on their object's origin: a unit cube; a sphere of diameter 1; a
/// cylinder and a capsule of diameter 1 and height 2 along y; a cone of diameter 1 and height 1
/// along y; a 1 × 1 plane in x and z facing up.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
