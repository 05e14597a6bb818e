using System.Numerics;

namespace Tessery.Cameras;

/// <summary>The settings of one shake, fixed when it starts.</summary>
internal readonly record struct ShakeParameters(
    ShakeType ShakeType,
    int NumShakes,
    Vector3 ShakeAmount,
    Vector3 RotationAmount,
    float Distance,
    float Speed,
    float Decay,
    bool MultiplyByTimeScale);
