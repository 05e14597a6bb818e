using System.Numerics;
using Engine;

namespace Tessery.Cameras;

/// <summary>One shake of one camera, advanced once per frame, and how the running shakes of a camera combine.</summary>
public partial class TesCameraShake
{
    private const float FullPeriod = 6.2831855f;
    private const float MinSquaredAmount = 0.00001f;
    private const float MinDistance = 0.00001f;
    private const float MinRotationSumLength = 1e-4f;

    /// <summary>Takes a kept state for a new shake of <paramref name="aCamera"/> and runs its first frame now.</summary>
    private void StartShake(Camera aCamera, Vector3 aSeed, ShakeParameters aShake)
    {
        var state = _spareStates.Count > 0 ? _spareStates.Pop() : new ShakeState();
        state._camera = aCamera;
        state._shake = aShake;
        state._signs = new Vector3(Sign(aSeed.X), Sign(aSeed.Y), Sign(aSeed.Z));
        state._startFrame = Time.FrameCount;
        state._begun = false;
        _running.Add(state);
        // A shake asked for while the cameras blend back to rest waits a frame.
        if (!_cancelling && Advance(state))
        {
            EndShake(state);
        }
    }

    // Where their routines used to run: after every update, before the late updates, so aiming reads last frame's view as it did.
    private static void AdvanceAll()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].AdvanceShakes();
        }
    }

    private void AdvanceShakes()
    {
        // A shake that ends leaves its place to the next; one started meanwhile waits for the next frame.
        for (var i = 0; i < _running.Count; i++)
        {
            var state = _running[i];
            if (state._startFrame != Time.FrameCount && Advance(state))
            {
                EndShake(state);
                i--;
            }
        }
    }

    private void Begin(ShakeState aState)
    {
        aState._begun = true;
        if (!_shaking)
        {
            _shaking = true;
            EventStartShaking?.Invoke(this);
        }

        var camera = aState._camera;
        _shakeCount[camera] = _shakeCount.GetValueOrDefault(camera) + 1;
        EventPreShake?.Invoke(this);

        aState._remainingShakes = aState._shake.NumShakes;
        aState._shakeDistance = aState._shake.Distance;
        aState._rotationStrength = 1f;
        aState._startTime = Time.TimeSinceStart;
        aState._scale = aState._shake.MultiplyByTimeScale ? Time.TimeScale : 1f;
        aState._shakePosition = camera.Transform.Position;
        aState._shakeRotation = camera.Transform.Rotation;
        StatesOf(camera).Add(aState);
    }

    /// <summary>One frame of a shake; true when it is over.</summary>
    private bool Advance(ShakeState aState)
    {
        if (!aState._begun)
        {
            Begin(aState);
        }

        var shake = aState._shake;
        if (IsOver(shake, aState._remainingShakes, aState._rotationStrength))
        {
            return true;
        }

        var camera = aState._camera;
        var t = (Time.TimeSinceStart - aState._startTime) * shake.Speed;
        var (sin, cos) = MathF.SinCos(t);
        var amount = shake.ShakeAmount * aState._shakeDistance * aState._scale;
        aState._shakePosition = aState._signs * new Vector3(sin * amount.X, cos * amount.Y, sin * amount.Z);
        var angles = shake.RotationAmount * aState._rotationStrength * aState._scale;
        aState._shakeRotation = EulerAngles.ToQuaternion(aState._signs * new Vector3(cos * angles.X, sin * angles.Y, cos * angles.Z));

        var (offsetPosition, offsetRotation) = CombinedOffset(camera);
        EventShakeOffset?.Invoke(offsetPosition, offsetRotation);
        Apply(camera, shake.ShakeType, offsetPosition, offsetRotation);

        if (t > FullPeriod)
        {
            aState._startTime = Time.TimeSinceStart;
            var keep = 1f - Math.Clamp(shake.Decay, 0f, 1f);
            aState._shakeDistance *= keep;
            aState._rotationStrength *= keep;
            aState._remainingShakes--;
        }

        return false;
    }

    private void EndShake(ShakeState aState)
    {
        Release(aState);
        var camera = aState._camera;
        _shakeCount[camera]--;
        EventPostShake?.Invoke(this);
        if (_shakeCount[camera] > 0)
        {
            RemoveState(StatesOf(camera), aState);
            return;
        }

        _shaking = false;
        ResetCamera(camera);
        EventEndShaking?.Invoke(this);
    }

    private void Release(ShakeState aState)
    {
        RemoveState(_running, aState);
        _spareStates.Push(aState);
    }

    /// <summary>Drops every running shake, as stopping their routines did: no end events, the states kept for reuse.</summary>
    private void StopShakes()
    {
        foreach (var state in _running)
        {
            _spareStates.Push(state);
        }

        _running.Clear();
    }

    // Searched by hand, as the list's own search makes a comparer or a predicate the first time, in play.
    private static void RemoveState(List<ShakeState> aStates, ShakeState aState)
    {
        for (var i = 0; i < aStates.Count; i++)
        {
            if (ReferenceEquals(aStates[i], aState))
            {
                aStates.RemoveAt(i);
                return;
            }
        }
    }

    private static bool HasShakeOf(List<ShakeState> aStates, ShakeType aShakeType)
    {
        foreach (var state in aStates)
        {
            if (state.ShakeType == aShakeType)
            {
                return true;
            }
        }

        return false;
    }

    private static float Sign(float aSeedComponent) => aSeedComponent > 0.5f ? 1f : -1f;

    /// <summary>
    /// A rotating shake can end before its count runs out: with decay 0.5 the strength after ten
    /// periods is about 0.00098, below MIN_ROTATION_VALUE.
    /// </summary>
    private static bool IsOver(ShakeParameters aShake, int aRemainingShakes, float aRotationStrength) =>
        aRemainingShakes <= 0
        || (aShake.RotationAmount.LengthSquared() > MinSquaredAmount && aRotationStrength <= MIN_ROTATION_VALUE)
        || (aShake.ShakeAmount.LengthSquared() > MinSquaredAmount && aShake.Distance <= MIN_SHAKE_VALUE && MathF.Abs(aShake.Distance) > MinDistance);

    /// <summary>Minus the mean of the shake positions, and the sign-aligned normalised sum of the shake rotations.</summary>
    private (Vector3 Position, Quaternion Rotation) CombinedOffset(Camera aCamera)
    {
        // Needs at least one state, for the division and for states[0]; the calling routine has
        // already added its own.
        var states = StatesOf(aCamera);
        var position = Vector3.Zero;
        var rotation = default(Quaternion);
        foreach (var state in states)
        {
            position += state._shakePosition;
            // q and -q are the same rotation, so each is added with the sign that agrees with the
            // sum, otherwise equal rotations could cancel out. The first meets a zero sum and is
            // subtracted, which leaves its rotation unchanged.
            rotation = Quaternion.Dot(state._shakeRotation, rotation) > 0f ? rotation + state._shakeRotation : rotation - state._shakeRotation;
        }

        var length = rotation.Length();
        rotation = length > MinRotationSumLength ? rotation * (1f / length) : states[0]._shakeRotation;
        return (-position / states.Count, Quaternion.Normalize(rotation));
    }

    /// <summary>
    /// The local pose is overwritten, not added to, so a camera shaken this way has its rest at its
    /// parent's origin.
    /// </summary>
    private static void Apply(Camera aCamera, ShakeType aShakeType, Vector3 aOffsetPosition, Quaternion aOffsetRotation)
    {
        if (aShakeType == ShakeType.LocalPosition)
        {
            aCamera.Transform.LocalPosition = aOffsetPosition;
            aCamera.Transform.LocalRotation = aOffsetRotation;
        }
        else
        {
            aCamera.WorldToCameraMatrix = ShakenView(aCamera, aOffsetPosition, aOffsetRotation);
        }
    }

    /// <summary>
    /// The camera object's world-to-local transform followed by the offset with z mirrored, since
    /// view space looks down −z while the object looks down +z.
    /// </summary>
    private static Matrix4x4 ShakenView(Camera aCamera, Vector3 aOffsetPosition, Quaternion aOffsetRotation) =>
        aCamera.Transform.WorldToLocalMatrix * _viewMirror * Matrix4x4.CreateFromQuaternion(aOffsetRotation) * Matrix4x4.CreateTranslation(aOffsetPosition);
}
