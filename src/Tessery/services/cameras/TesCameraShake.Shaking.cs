/*
 * Runs each shake as a routine that writes its own oscillation into a ShakeState once per frame.
 * CombinedOffset then merges the states of all shakes on that camera, and Apply writes the result
 * to the view matrix or the local pose. _shakeCount tells a finishing shake whether others still
 * run on the camera; the one that brings it to zero resets the camera.
 */
using System.Collections;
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

    private IEnumerator ShakeRoutine(Camera aCamera, Vector3 aSeed, ShakeParameters aShake)
    {
        if (_cancelling)
        {
            yield return null;
        }

        // The seed only picks a direction per axis: (0.7, 0.2, -0.4) gives (1, -1, -1). Cameras
        // shaken by one call share the seed and so move alike.
        var signs = new Vector3(Sign(aSeed.X), Sign(aSeed.Y), Sign(aSeed.Z));
        if (!_shaking)
        {
            _shaking = true;
            EventStartShaking?.Invoke(this);
        }

        _shakeCount[aCamera] = _shakeCount.GetValueOrDefault(aCamera) + 1;
        EventPreShake?.Invoke(this);

        var remainingShakes = aShake.NumShakes;
        var shakeDistance = aShake.Distance;
        var rotationStrength = 1f;
        var startTime = Time.TimeSinceStart;
        // Read once, so a later change of time scale does not alter the size of a running shake.
        var scale = aShake.MultiplyByTimeScale ? Time.TimeScale : 1f;
        // The world pose stored here is replaced in the loop's first pass, before any yield, so it
        // does not enter the average.
        var state = new ShakeState(aShake.ShakeType, aCamera.Transform.Position, aCamera.Transform.Rotation);
        StatesOf(aCamera).Add(state);

        while (!IsOver(aShake, remainingShakes, rotationStrength))
        {
            var t = (Time.TimeSinceStart - startTime) * aShake.Speed;
            var (sin, cos) = MathF.SinCos(t);
            var amount = aShake.ShakeAmount * shakeDistance * scale;
            // At t = 0 the sine is 0 and the cosine 1, so a shake begins at full swing on y and at
            // zero on x and z.
            state._shakePosition = signs * new Vector3(sin * amount.X, cos * amount.Y, sin * amount.Z);
            var angles = aShake.RotationAmount * rotationStrength * scale;
            state._shakeRotation = EulerAngles.ToQuaternion(signs * new Vector3(cos * angles.X, sin * angles.Y, cos * angles.Z));

            var (offsetPosition, offsetRotation) = CombinedOffset(aCamera);
            EventShakeOffset?.Invoke(offsetPosition, offsetRotation);
            Apply(aCamera, aShake.ShakeType, offsetPosition, offsetRotation);

            // One full period counts as one shake. At speed 50 it lasts about 0.126 seconds; with
            // decay 0.2, a distance of 0.1 becomes 0.08, then 0.064. The clamp keeps the factor
            // between 0 and 1.
            if (t > FullPeriod)
            {
                startTime = Time.TimeSinceStart;
                var keep = 1f - Math.Clamp(aShake.Decay, 0f, 1f);
                shakeDistance *= keep;
                rotationStrength *= keep;
                remainingShakes--;
            }

            yield return null;
        }

        _shakeCount[aCamera]--;
        EventPostShake?.Invoke(this);
        // Other shakes still move this camera, so only this state is withdrawn and the pose is
        // left to them.
        if (_shakeCount[aCamera] > 0)
        {
            StatesOf(aCamera).Remove(state);
            yield break;
        }

        _shaking = false;
        // This shake's state must still be listed here, since ResetCamera looks for a local-pose
        // shake before restoring that pose.
        ResetCamera(aCamera);
        EventEndShaking?.Invoke(this);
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
