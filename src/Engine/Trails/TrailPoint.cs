using System.Numerics;

namespace Engine;

/// <summary>Where a trail's object was, in world space, and when (<see cref="Time.TimeSinceStart"/>).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
