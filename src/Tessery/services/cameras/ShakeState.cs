using System.Numerics;
using Engine;

namespace Tessery.Cameras;

/// <summary>
/// One running shake of one camera: its settings, how far it has decayed and its current offset.
/// Kept and reused by its component, so a shake started in play makes nothing.
/// </summary>
internal sealed class ShakeState
{
    public Camera _camera = null!;
    public ShakeParameters _shake;
    public Vector3 _signs;
    public int _startFrame;
    public bool _begun;
    public int _remainingShakes;
    public float _shakeDistance;
    public float _rotationStrength;
    public float _startTime;
    public float _scale;
    public Vector3 _shakePosition;
    public Quaternion _shakeRotation;

    public ShakeType ShakeType => _shake.ShakeType;
}
