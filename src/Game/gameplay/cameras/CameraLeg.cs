using System.Numerics;

/// <summary>
/// One leg of a camera blend: the pose it ends at and how long it takes. When
/// <see cref="FollowsTarget"/> is set, the end's x is taken relative to the followed target, so a
/// blend that hands over to following ends where following goes on from.
/// </summary>
internal readonly record struct CameraLeg(Vector3 Position, Quaternion Rotation, bool FollowsTarget, float Duration);
