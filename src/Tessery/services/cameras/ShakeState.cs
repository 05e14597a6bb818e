using System.Numerics;

namespace Tessery.Cameras;

/// <summary>One running shake of one camera: its type, the camera's pose when it began and its current offset.</summary>
internal sealed class ShakeState(ShakeType aShakeType, Vector3 aPosition, Quaternion aRotation)
{
    public readonly ShakeType _shakeType = aShakeType;
    public readonly Vector3 _startPosition = aPosition;
    public readonly Quaternion _startRotation = aRotation;
    public Vector3 _shakePosition = aPosition;
    public Quaternion _shakeRotation = aRotation;
}
