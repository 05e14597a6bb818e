using System.Numerics;

namespace Engine;

/// <summary>
/// A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>. A ray through a
/// camera that bends the world (<see cref="Bend"/>) is straight as drawn and curved in the flat world;
/// <see cref="GetPoint"/> and <see cref="Physics.Raycast"/> follow the curve, <see cref="Direction"/> is where it sets off.
/// </summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The bend the ray was seen through; <see cref="WorldBend.None"/> for a straight ray.</summary>
    public WorldBend Bend { get; init; }

    /// <summary>The flat-world point drawn <paramref name="distance"/> along the line of sight.</summary>
    public Vector3 GetPoint(float distance) =>
        Bend.IsActive ? Bend.Remove(Bend.Apply(Origin) + (Direction * distance)) : Origin + (Direction * distance);
}
